using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// A scene-building tool for blocks (crates, kerbs, building masses): a box whose six faces can
/// each be left out, cut into a grid of quads and mapped to their own part of a texture sheet.
/// A scene builder sets it up and calls <see cref="Rebuild"/>; in the running game the tool
/// removes itself at start and the box stays in the scene.
/// </summary>
public class MeshBlock : Component
{
    /// <summary>How many cells each axis of the faces is cut into.</summary>
    public struct Division
    {
        public int X;
        public int Y;
        public int Z;
    }

    private static Rect FullTexture => new(0f, 0f, 1f, 1f);

    [Serialized] private bool _left = true;
    [Serialized] private Rect _leftUV = FullTexture;
    [Serialized] private bool _right = true;
    [Serialized] private Rect _rightUV = FullTexture;
    [Serialized] private bool _top = true;
    [Serialized] private Rect _topUV = FullTexture;
    [Serialized] private bool _botton = true;
    [Serialized] private Rect _bottonUV = FullTexture;
    [Serialized] private bool _front = true;
    [Serialized] private Rect _frontUV = FullTexture;
    [Serialized] private bool _back = true;
    [Serialized] private Rect _backUV = FullTexture;
    [Serialized] private Division _divisions = new() { X = 1, Y = 1, Z = 1 };
    [Serialized] private Vector3 _size = Vector3.One;
    [Serialized] private float _sizeScale = 1f;

    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];

    public Vector3 Size { get => _size; set => _size = value; }

    public float SizeScale { get => _sizeScale; set => _sizeScale = value; }

    public Division Divisions { get => _divisions; set => _divisions = value; }

    /// <summary>Switches a face on or off and gives it its part of the texture (faces: left, right, top, botton, front, back).</summary>
    public void SetFace(string face, bool enabled, Rect uv)
    {
        switch (face)
        {
            case "left": (_left, _leftUV) = (enabled, uv); break;
            case "right": (_right, _rightUV) = (enabled, uv); break;
            case "top": (_top, _topUV) = (enabled, uv); break;
            case "botton": (_botton, _bottonUV) = (enabled, uv); break;
            case "front": (_front, _frontUV) = (enabled, uv); break;
            case "back": (_back, _backUV) = (enabled, uv); break;
            default: throw new ArgumentException("No such face: " + face, nameof(face));
        }
    }

    /// <summary>Builds the box into the object's mesh (a new one named after the object plus "Model" when it has none).</summary>
    public void Rebuild()
    {
        _vertices.Clear();
        _normals.Clear();
        _uvs.Clear();
        _triangles.Clear();
        var scale = MathF.Max(0.001f, _sizeScale);
        var size = Vector3.Max(_size, new Vector3(0.001f)) * scale;
        var h = size / 2f;
        int dx = Math.Max(1, _divisions.X), dy = Math.Max(1, _divisions.Y), dz = Math.Max(1, _divisions.Z);
        // Each face: its first corner and the two edges its grid runs along, ordered so the
        // quads' triangles (0, 2, 1) and (1, 2, 3) wind clockwise seen from outside.
        if (_top) Face(new(-h.X, h.Y, -h.Z), new(size.X, 0, 0), new(0, 0, size.Z), dx, dz, Vector3.UnitY, _topUV);
        if (_botton) Face(new(-h.X, -h.Y, h.Z), new(size.X, 0, 0), new(0, 0, -size.Z), dx, dz, -Vector3.UnitY, _bottonUV);
        if (_right) Face(new(h.X, -h.Y, -h.Z), new(0, 0, size.Z), new(0, size.Y, 0), dz, dy, Vector3.UnitX, _rightUV);
        if (_left) Face(new(-h.X, -h.Y, h.Z), new(0, 0, -size.Z), new(0, size.Y, 0), dz, dy, -Vector3.UnitX, _leftUV);
        if (_front) Face(new(h.X, -h.Y, h.Z), new(-size.X, 0, 0), new(0, size.Y, 0), dx, dy, Vector3.UnitZ, _frontUV);
        if (_back) Face(new(-h.X, -h.Y, -h.Z), new(size.X, 0, 0), new(0, size.Y, 0), dx, dy, -Vector3.UnitZ, _backUV);

        var renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        var mesh = renderer.Mesh ?? new Mesh(Name + "Model");
        mesh.Clear();
        mesh.Vertices = [.. _vertices];
        mesh.Normals = [.. _normals];
        mesh.Uv = [.. _uvs];
        mesh.Triangles = [.. _triangles];
        renderer.Mesh = mesh;
    }

    private void Face(Vector3 corner, Vector3 u, Vector3 v, int cellsU, int cellsV, Vector3 normal, Rect uv)
    {
        var du = u / cellsU;
        var dv = v / cellsV;
        for (var j = 0; j < cellsV; j++)
        {
            for (var i = 0; i < cellsU; i++)
            {
                var first = _vertices.Count;
                var origin = corner + du * i + dv * j;
                _vertices.Add(origin);
                _vertices.Add(origin + du);
                _vertices.Add(origin + dv);
                _vertices.Add(origin + du + dv);
                // Every cell shows the face's whole texture rectangle: the grid repeats it.
                _uvs.Add(new Vector2(uv.X, uv.Y));
                _uvs.Add(new Vector2(uv.XMax, uv.Y));
                _uvs.Add(new Vector2(uv.X, uv.YMax));
                _uvs.Add(new Vector2(uv.XMax, uv.YMax));
                for (var n = 0; n < 4; n++) _normals.Add(normal);
                _triangles.AddRange([first, first + 2, first + 1, first + 1, first + 2, first + 3]);
            }
        }
    }

    protected override void Start()
    {
        if (!Application.IsEditor) Destroy(this);
    }
}
