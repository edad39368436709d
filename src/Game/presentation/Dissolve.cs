using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Feeds a point dissolve: the mesh's span goes to "_MaxDistance" and the vertex farthest from
/// <see cref="point"/> to "Start Point", again whenever the point moves. Every pair of vertices
/// is compared once at start, so it suits small meshes.
/// </summary>
public class Dissolve : Component
{
    public SceneObject? point;

    public Vector3 pos;

    private Material? _material;
    private Vector3[] _vertices = [];

    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        _material = renderer?.Material;
        _vertices = renderer?.Mesh?.Vertices ?? [];
        if (_material is null) return;
        _material.SetFloat("_MaxDistance", MaxDistance(_vertices));
        if (!point.IsAlive()) return;
        pos = point!.Transform.Position;
        UpdateStartPoint();
    }

    protected override void Update()
    {
        if (_material is null || !point.IsAlive()) return;
        var now = point!.Transform.Position;
        if (now == pos) return;
        pos = now;
        UpdateStartPoint();
    }

    private void UpdateStartPoint()
    {
        // The vertices are in the mesh's coordinates, so the point is taken into them too: then the
        // far side stays the far side however the object stands.
        var local = Transform.InverseTransformPoint(pos);
        _material!.SetVector("Start Point", new Vector4(FarthestVertex(_vertices, local), 0f));
    }

    /// <summary>The largest distance between any two of the vertices; 0 for fewer than two.</summary>
    public static float MaxDistance(ReadOnlySpan<Vector3> vertices)
    {
        var most = 0f;
        for (var i = 0; i < vertices.Length; i++)
            for (var j = i + 1; j < vertices.Length; j++)
                most = MathF.Max(most, Vector3.Distance(vertices[i], vertices[j]));
        return most;
    }

    /// <summary>The vertex farthest from <paramref name="from"/>; zero when none is farther than 0.</summary>
    public static Vector3 FarthestVertex(ReadOnlySpan<Vector3> vertices, Vector3 from)
    {
        var best = Vector3.Zero;
        var bestDistance = 0f;
        foreach (var vertex in vertices)
        {
            var distance = Vector3.Distance(vertex, from);
            if (distance <= bestDistance) continue;
            bestDistance = distance;
            best = vertex;
        }
        return best;
    }
}
