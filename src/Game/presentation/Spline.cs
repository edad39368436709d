using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A scene-building tool that lays a flat ribbon (roads, wires, water edges) along a smooth curve
/// through its control points into its object's mesh. A scene builder sets it up and calls
/// <see cref="Rebuild"/>; in the running game the tool removes itself at start, and the mesh it
/// made stays as part of the scene. While editing, a change marked <see cref="Dirty"/> rebuilds.
/// </summary>
public class Spline : Component
{
    public Vector3[] controlPoints = [Vector3.Zero, new(10f, 0f, 0f), new(20f, 0f, 0f)];
    public float width = 1f;
    public float step = 0.1f;
    public Vector3[] points = [];
    public float controlSize = 1f;
    public float pointSize = 0.1f;
    public Vector3 normalDirection = Vector3.UnitZ;
    public Vector3[] vertices = [];
    public Vector4[] tangents = [];
    public Vector2[] uvs = [];
    public int[] triangles = [];
    public bool showPoints = true;
    public bool dirty = true;

    public bool Dirty
    {
        get => dirty;
        set => dirty = value;
    }

    /// <summary>Samples the curve (length-uniform, without re-adding the last control point) and lays the ribbon into the object's mesh.</summary>
    public void Rebuild()
    {
        dirty = false;
        points = SplineUtils.Sample(controlPoints, step, uniform: true, appendLast: false);
        var renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        var mesh = renderer.Mesh ?? new Mesh("GeneratedMesh");
        SplineUtils.GenerateGeometry(points, mesh, normalDirection, width);
        renderer.Mesh = mesh;
        vertices = mesh.Vertices;
        tangents = mesh.Tangents;
        uvs = mesh.Uv;
        triangles = mesh.Triangles;
    }

    protected override void Start()
    {
        if (!Application.IsEditor) Destroy(this);
    }

    protected override void Update()
    {
        if (dirty && Application.IsEditor) Rebuild();
    }

    protected override void OnDestroy()
    {
        // Removing the tool while editing takes its generated mesh with it; in the game the mesh stays.
        if (Application.IsEditor && GetComponent<MeshRenderer>() is { Mesh.Name: "GeneratedMesh" } renderer) renderer.Mesh = null;
    }
}
