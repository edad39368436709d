using System.Numerics;
using Rl = Raylib_cs.Raylib;
using EngineMesh = Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// The engine's meshes uploaded to the GPU, one set of Raylib meshes per sub-mesh, made again
/// when a mesh changes and freed when it has not been drawn for a while.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    private const int IdleFramesBeforeFree = 600;
    // Raylib indexes vertices with 16 bits.
    private const int MaxVertices = 65535;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _idle = [];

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
            Free(entry);
            entry.Parts = Upload(mesh);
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

    private static RlMesh[][] Upload(EngineMesh mesh)
    {
        var parts = new RlMesh[mesh.SubMeshCount][];
        for (var s = 0; s < parts.Length; s++) parts[s] = UploadSubMesh(mesh, mesh.TriangleData(s));
        return parts;
    }

    /// <summary>Copies the vertices a sub-mesh uses into pieces of at most 65,535 vertices each.</summary>
    private static RlMesh[] UploadSubMesh(EngineMesh mesh, ReadOnlySpan<int> triangles)
    {
        var pieces = new List<RlMesh>();
        var remap = new Dictionary<int, ushort>();
        var order = new List<int>();
        var indices = new List<ushort>();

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
