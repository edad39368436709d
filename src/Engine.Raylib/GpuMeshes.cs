using System.Numerics;
using Rl = Raylib_cs.Raylib;
using EngineMesh = Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// The engine's meshes uploaded to the GPU, one set of Raylib meshes per sub-mesh, made again
/// when a mesh changes and freed when it has not been drawn for a while. A mesh rewritten every
/// frame at the same size (a particle system's quads) has its buffers overwritten in place, so it
/// costs neither new GPU buffers nor garbage.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int IdleFramesBeforeFree = 600;
    // Raylib indexes vertices with 16 bits.
    private const int MaxVertices = 65535;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _idle = [];
    // Scratch of the uploads, kept so uploading makes no garbage.
    private readonly List<RlMesh> _pieces = [];
    private readonly Dictionary<int, ushort> _remap = [];
    private readonly List<int> _order = [];
    private readonly List<ushort> _indices = [];
    private ushort[] _rewrittenIndices = [];
    private Vector3[] _defaultNormals = [];
    private Vector2[] _defaultUv = [];

    private sealed class Entry(int version, RlMesh[][] parts)
    {
        public int Version = version;
        public RlMesh[][] Parts = parts;
        public int LastUsed;
    }

    /// <summary>The GPU pieces of one sub-mesh (usually one; more when it has over 65,535 vertices).</summary>
    public RlMesh[] Get(EngineMesh mesh, int subMesh, int frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
            _entries[mesh] = entry = new Entry(mesh.Version, Upload(mesh));
        else if (entry.Version != mesh.Version)
        {
            if (!TryRewrite(entry, mesh))
            {
                Free(entry);
                entry.Parts = Upload(mesh);
            }
            entry.Version = mesh.Version;
        }
        entry.LastUsed = frame;
        return entry.Parts[Math.Min(subMesh, entry.Parts.Length - 1)];
    }

    /// <summary>Frees meshes not drawn for a while (destroyed objects, old merged batches).</summary>
    public void FreeIdle(int frame)
    {
        _idle.Clear();
        foreach (var (mesh, entry) in _entries)
            if (frame - entry.LastUsed > IdleFramesBeforeFree) _idle.Add(mesh);
        foreach (var mesh in _idle)
        {
            Free(_entries[mesh]);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Free(entry);
        _entries.Clear();
    }

    private static void Free(Entry entry)
    {
        foreach (var part in entry.Parts)
            foreach (var m in part) Rl.UnloadMesh(m);
    }

    /// <summary>
    /// Overwrites the buffers of a one-piece mesh that kept its vertex and index counts and uses
    /// its vertices in their own order (as a rewritten mesh of quads does); false when it cannot.
    /// </summary>
    private bool TryRewrite(Entry entry, EngineMesh mesh)
    {
        if (mesh.SubMeshCount != 1 || entry.Parts is not [[var gpu]]) return false;
        var triangles = mesh.TriangleData(0);
        if (gpu.VertexCount != mesh.VertexCount || gpu.TriangleCount * 3 != triangles.Length) return false;
        if (_rewrittenIndices.Length < triangles.Length) _rewrittenIndices = new ushort[triangles.Length];
        for (var i = 0; i < triangles.Length; i++) _rewrittenIndices[i] = (ushort)triangles[i];
        var count = mesh.VertexCount;
        var normals = mesh.NormalData.Length > 0 ? mesh.NormalData : DefaultNormals(count);
        var uv = mesh.UvData.Length > 0 ? mesh.UvData : DefaultUv(count);
        fixed (Vector3* p = mesh.VertexData) Rl.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexVertices, p, count * sizeof(Vector3), 0);
        fixed (Vector3* n = normals) Rl.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexNormals, n, count * sizeof(Vector3), 0);
        fixed (Vector2* t = uv) Rl.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexTexCoords, t, count * sizeof(Vector2), 0);
        fixed (ushort* i = _rewrittenIndices) Rl.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexIndices, i, triangles.Length * sizeof(ushort), 0);
        return true;
    }

    private ReadOnlySpan<Vector3> DefaultNormals(int count)
    {
        if (_defaultNormals.Length < count) _defaultNormals = Enumerable.Repeat(Vector3.UnitY, count).ToArray();
        return _defaultNormals.AsSpan(0, count);
    }

    private ReadOnlySpan<Vector2> DefaultUv(int count)
    {
        if (_defaultUv.Length < count) _defaultUv = new Vector2[count];
        return _defaultUv.AsSpan(0, count);
    }

    private RlMesh[][] Upload(EngineMesh mesh)
    {
        var parts = new RlMesh[mesh.SubMeshCount][];
        for (var s = 0; s < parts.Length; s++) parts[s] = UploadSubMesh(mesh, mesh.TriangleData(s));
        return parts;
    }

    /// <summary>Copies the vertices a sub-mesh uses into pieces of at most 65,535 vertices each.</summary>
    private RlMesh[] UploadSubMesh(EngineMesh mesh, ReadOnlySpan<int> triangles)
    {
        var (pieces, remap, order, indices) = (_pieces, _remap, _order, _indices);
        pieces.Clear();
        remap.Clear();
        order.Clear();
        indices.Clear();

        void Flush()
        {
            if (indices.Count == 0) return;
            pieces.Add(Build(order, indices, mesh));
            remap.Clear();
            order.Clear();
            indices.Clear();
        }

        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (!remap.ContainsKey(triangles[i + k])) fresh++;
            if (order.Count + fresh > MaxVertices) Flush();
            for (var k = 0; k < 3; k++)
            {
                var index = triangles[i + k];
                if (!remap.TryGetValue(index, out var local))
                {
                    local = (ushort)order.Count;
                    remap[index] = local;
                    order.Add(index);
                }
                indices.Add(local);
            }
        }
        Flush();
        return [.. pieces];
    }

    private static RlMesh Build(List<int> order, List<ushort> indices, EngineMesh mesh)
    {
        var vertices = mesh.VertexData;
        var normals = mesh.NormalData;
        var uv = mesh.UvData;
        var m = new RlMesh(order.Count, indices.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        var pos = m.VerticesAs<Vector3>();
        var nor = m.NormalsAs<Vector3>();
        var tex = m.TexCoordsAs<Vector2>();
        for (var i = 0; i < order.Count; i++)
        {
            var source = order[i];
            pos[i] = vertices[source];
            nor[i] = normals.Length > 0 ? normals[source] : Vector3.UnitY;
            tex[i] = uv.Length > 0 ? uv[source] : Vector2.Zero;
        }
        var idx = m.IndicesAs<ushort>();
        for (var i = 0; i < indices.Count; i++) idx[i] = indices[i];
        Rl.UploadMesh(ref m, false);
        return m;
    }
}
