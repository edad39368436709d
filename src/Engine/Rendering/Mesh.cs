using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Triangles over shared vertices, split into sub-meshes (one per material of a renderer).
/// Triangles are wound clockwise as seen from their front side. Every change bumps
/// <see cref="Version"/> so the backend uploads the mesh again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Vector4[] _tangents = [];
    private List<int[]> _subMeshes = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public int Version { get; private set; }

    /// <summary>Bounds of the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    public int VertexCount => _vertices.Length;

    public int SubMeshCount => _subMeshes.Count;

    /// <summary>A plainer mesh of the same shape, drawn instead when this one would cover fewer than <see cref="CoarserBelowPixels"/> pixels across.</summary>
    public Mesh? Coarser { get; private set; }

    /// <summary>Below how many pixels across (of the renderer's bounding ball) <see cref="Coarser"/> is drawn instead.</summary>
    public float CoarserBelowPixels { get; private set; }

    /// <summary>
    /// Gives this mesh a plainer stand-in for when it is drawn small: a far head needs no hundreds
    /// of triangles, and a software rasteriser pays for every one of them. The stand-in has the same
    /// sub-meshes, so every material still finds its part.
    /// </summary>
    public void SetCoarser(Mesh? coarser, float belowPixels)
    {
        if (coarser is not null && coarser.SubMeshCount != SubMeshCount)
            throw new ArgumentException($"'{coarser.Name}' has {coarser.SubMeshCount} sub-meshes where '{Name}' has {SubMeshCount}.", nameof(coarser));
        if (coarser == this) throw new ArgumentException($"'{Name}' cannot stand in for itself.", nameof(coarser));
        Coarser = coarser;
        CoarserBelowPixels = coarser is null ? 0f : belowPixels;
    }

    /// <summary>The plainest mesh of this one's chain still meant for <paramref name="pixelsAcross"/> pixels.</summary>
    public Mesh ForPixelsAcross(float pixelsAcross)
    {
        var mesh = this;
        while (mesh.Coarser is { } coarser && pixelsAcross < mesh.CoarserBelowPixels) mesh = coarser;
        return mesh;
    }

    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            if (value.Length != _vertices.Length)
            {
                // The other per-vertex lists and the triangles no longer fit a new vertex count.
                _normals = [];
                _uv = [];
                _tangents = [];
                _subMeshes = [[]];
            }
            _vertices = (Vector3[])value.Clone();
            RecalculateBounds();
            Changed();
        }
    }

    /// <summary>One normal per vertex; empty until set or recalculated.</summary>
    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set { _normals = CheckLength(value); Changed(); }
    }

    /// <summary>One texture coordinate per vertex; empty until set.</summary>
    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set { _uv = CheckLength(value); Changed(); }
    }

    /// <summary>One tangent per vertex (w tells the side of the bitangent); empty until set.</summary>
    public Vector4[] Tangents
    {
        get => (Vector4[])_tangents.Clone();
        set { _tangents = CheckLength(value); Changed(); }
    }

    /// <summary>
    /// Rewrites a one-sub-mesh mesh built again every frame (facing quads) from the caller's own
    /// arrays, reusing its arrays while the sizes hold, so a steady frame makes no garbage.
    /// </summary>
    internal void Rewrite(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector2> uv, ReadOnlySpan<int> triangles)
    {
        if (_vertices.Length != vertices.Length)
        {
            _vertices = new Vector3[vertices.Length];
            _normals = [];
            _tangents = [];
        }
        if (_uv.Length != uv.Length) _uv = new Vector2[uv.Length];
        if (_subMeshes.Count != 1 || _subMeshes[0].Length != triangles.Length) _subMeshes = [new int[triangles.Length]];
        vertices.CopyTo(_vertices);
        uv.CopyTo(_uv);
        triangles.CopyTo(_subMeshes[0]);
        RecalculateBounds();
        Changed();
    }

    /// <summary>Empties the mesh: no vertices, per-vertex lists or triangles.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _tangents = [];
        _subMeshes = [[]];
        Bounds = default;
        Changed();
    }

    /// <summary>The triangles of every sub-mesh, in order.</summary>
    public int[] Triangles
    {
        get => _subMeshes.SelectMany(t => t).ToArray();
        set => SetSubMeshes([value]);
    }

    // Read-only views for the backend and the batcher, which must not copy per frame.
    public ReadOnlySpan<Vector3> VertexData => _vertices;

    public ReadOnlySpan<Vector3> NormalData => _normals;

    public ReadOnlySpan<Vector2> UvData => _uv;

    public ReadOnlySpan<int> TriangleData(int subMesh) => _subMeshes[subMesh];

    public int[] GetTriangles(int subMesh) => (int[])_subMeshes[subMesh].Clone();

    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh));
        var list = new List<int[]>(_subMeshes);
        while (list.Count <= subMesh) list.Add([]);
        list[subMesh] = triangles;
        SetSubMeshes(list);
    }

    /// <summary>Replaces all sub-meshes at once.</summary>
    public void SetSubMeshes(IReadOnlyList<int[]> subMeshes)
    {
        if (subMeshes.Count == 0) throw new ArgumentException("A mesh has at least one sub-mesh.", nameof(subMeshes));
        foreach (var triangles in subMeshes)
        {
            if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(subMeshes));
            foreach (var index in triangles)
                if ((uint)index >= (uint)_vertices.Length)
                    throw new ArgumentException($"Triangle index {index} is outside the {_vertices.Length} vertices.", nameof(subMeshes));
        }
        _subMeshes = subMeshes.Select(t => (int[])t.Clone()).ToList();
        Changed();
    }

    /// <summary>A mesh from vertex and triangle lists; normals are worked out when none are given.</summary>
    public static Mesh FromVertices(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangles,
        IReadOnlyList<Vector2>? uv = null, IReadOnlyList<Vector3>? normals = null, string name = "Mesh")
    {
        var mesh = new Mesh(name) { Vertices = [.. vertices] };
        if (uv is not null) mesh.Uv = [.. uv];
        mesh.Triangles = [.. triangles];
        if (normals is not null) mesh.Normals = [.. normals];
        else mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' front directions.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var triangles in _subMeshes)
        {
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                // Clockwise from the front in a left-handed world: (b - a) x (c - a) points out of the front.
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    private T[] CheckLength<T>(T[] values)
    {
        if (values.Length != 0 && values.Length != _vertices.Length)
            throw new ArgumentException($"Expected one value per vertex ({_vertices.Length}), got {values.Length}.", nameof(values));
        return (T[])values.Clone();
    }

    private void Changed() => Version++;

    public override string ToString() => $"{Name} ({_vertices.Length} vertices)";
}
