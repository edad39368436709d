using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Material = Engine.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;
using Color = Raylib_cs.Color;
using Texture = Engine.Rendering.Texture;

namespace Engine.Raylib;

/// <summary>
/// Merges the small moving meshes a camera sees into a few meshes each frame, on the CPU. On a
/// software GPU every draw call costs tens of microseconds whatever its size, so a crowd of
/// primitive figures drawn one part at a time would cost more than the whole city. Plain lit and
/// unlit materials that differ only in colour share a merged mesh, their colours carried by the
/// vertices, so a street of people in every shirt colour is one or two draws.
/// Each merged draw gets a GPU buffer of its own for the frame: rewriting a buffer that an
/// earlier draw of the same frame still reads would make the driver wait for that draw.
/// </summary>
internal sealed unsafe class DynamicBatcher : IDisposable
{
    /// <summary>Meshes above this many vertices are drawn on their own.</summary>
    public const int MaxBatchedVertices = 1024;

    private const int Capacity = ushort.MaxValue;
    private const int IndexCapacity = Capacity * 6;

    private readonly Dictionary<MergeKey, List<(Material Material, MeshRenderer Renderer, Rendering.Mesh Mesh, int SubMesh)>> _groups = [];
    private readonly List<(MergeKey Key, Material First)> _order = [];
    private readonly List<RlMesh> _buffers = [];
    private readonly Vector3[] _positions = new Vector3[Capacity];
    private readonly Vector3[] _normals = new Vector3[Capacity];
    private readonly Vector2[] _uv = new Vector2[Capacity];
    private readonly Color[] _colors = new Color[Capacity];
    private readonly ushort[] _indices = new ushort[IndexCapacity];
    private int _vertexCount;
    private int _indexCount;
    private int _nextBuffer;

    /// <summary>Starts a new frame: the buffers of the last one are free again.</summary>
    public void BeginFrame() => _nextBuffer = 0;

    public static bool Batches(Rendering.Mesh mesh) => mesh.VertexCount <= MaxBatchedVertices;

    /// <summary>Adds <paramref name="renderer"/>'s part <paramref name="subMesh"/>, drawn as <paramref name="mesh"/> (its own mesh or a plainer stand-in).</summary>
    public void Add(Material material, MeshRenderer renderer, Rendering.Mesh mesh, int subMesh)
    {
        var key = MergeKey.Of(material);
        if (!_groups.TryGetValue(key, out var list)) _groups[key] = list = [];
        if (list.Count == 0) _order.Add((key, material));
        list.Add((material, renderer, mesh, subMesh));
    }

    /// <summary>
    /// Draws and forgets what was added since the last call; <paramref name="draw"/> issues one merged
    /// mesh with the uniforms of the group's first material and the colour to tint it by: white
    /// where the materials' colours are in the vertices, else the material's own.
    /// </summary>
    public void Flush(Action<Material, RlMesh, Color> draw)
    {
        foreach (var (key, first) in _order)
        {
            var shared = key.Own is null;
            var tint = shared ? Color.White : first.Color.ToRaylib();
            foreach (var (material, renderer, mesh, subMesh) in _groups[key])
            {
                var triangles = mesh.TriangleData(Math.Min(subMesh, mesh.SubMeshCount - 1));
                if (_vertexCount + mesh.VertexCount > Capacity || _indexCount + triangles.Length > IndexCapacity) Issue(first, tint, draw);
                Append(mesh, triangles, renderer.Transform.LocalToWorldMatrix, shared ? material.Color.ToRaylib() : Color.White);
            }
            Issue(first, tint, draw);
            _groups[key].Clear();
        }
        _order.Clear();
    }

    private void Append(Rendering.Mesh mesh, ReadOnlySpan<int> triangles, Matrix4x4 toWorld, Color color)
    {
        var normalMatrix = Matrix4x4.Invert(toWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : toWorld;
        var vertices = mesh.VertexData;
        var normals = mesh.NormalData;
        var uv = mesh.UvData;
        var first = _vertexCount;
        for (var i = 0; i < vertices.Length; i++)
        {
            _positions[first + i] = Vector3.Transform(vertices[i], toWorld);
            _normals[first + i] = normals.Length > 0 ? Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)) : Vector3.UnitY;
            _uv[first + i] = uv.Length > 0 ? uv[i] : Vector2.Zero;
            _colors[first + i] = color;
        }
        // A mirroring scale turns the triangles inside out; flip them back.
        var mirrored = toWorld.GetDeterminant() < 0;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            _indices[_indexCount++] = (ushort)(first + triangles[i]);
            _indices[_indexCount++] = (ushort)(first + triangles[mirrored ? i + 2 : i + 1]);
            _indices[_indexCount++] = (ushort)(first + triangles[mirrored ? i + 1 : i + 2]);
        }
        _vertexCount += vertices.Length;
    }

    private void Issue(Material material, Color tint, Action<Material, RlMesh, Color> draw)
    {
        if (_indexCount == 0) return;
        var buffer = NextBuffer();
        fixed (Vector3* p = _positions) Rl.UpdateMeshBuffer(buffer, RlMesh.VboIdIndexVertices, p, _vertexCount * sizeof(Vector3), 0);
        fixed (Vector2* t = _uv) Rl.UpdateMeshBuffer(buffer, RlMesh.VboIdIndexTexCoords, t, _vertexCount * sizeof(Vector2), 0);
        fixed (Vector3* n = _normals) Rl.UpdateMeshBuffer(buffer, RlMesh.VboIdIndexNormals, n, _vertexCount * sizeof(Vector3), 0);
        fixed (Color* c = _colors) Rl.UpdateMeshBuffer(buffer, RlMesh.VboIdIndexColors, c, _vertexCount * sizeof(Color), 0);
        fixed (ushort* i = _indices) Rl.UpdateMeshBuffer(buffer, RlMesh.VboIdIndexIndices, i, _indexCount * sizeof(ushort), 0);
        buffer.VertexCount = _vertexCount;
        buffer.TriangleCount = _indexCount / 3;
        draw(material, buffer, tint);
        _vertexCount = 0;
        _indexCount = 0;
    }

    private RlMesh NextBuffer()
    {
        if (_nextBuffer == _buffers.Count)
        {
            var mesh = new RlMesh(Capacity, IndexCapacity / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            mesh.AllocIndices();
            Rl.UploadMesh(ref mesh, true);
            _buffers.Add(mesh);
        }
        return _buffers[_nextBuffer++];
    }

    /// <summary>
    /// What decides which materials may share a merged mesh: for the plain lit and unlit shaders
    /// everything the program reads but the colour; any other material keeps a mesh of its own.
    /// </summary>
    private readonly record struct MergeKey(Rendering.Shader Shader, Texture? Texture, Vector2 Scale, Vector2 Offset, Material? Own)
    {
        public static MergeKey Of(Material material) =>
            material.Shader == Rendering.Shader.Lit || material.Shader == Rendering.Shader.Unlit
                ? new(material.Shader, material.MainTexture, material.MainTextureScale, material.MainTextureOffset, null)
                : new(material.Shader, null, default, default, material);
    }

    public void Dispose()
    {
        foreach (var mesh in _buffers) Rl.UnloadMesh(mesh);
        _buffers.Clear();
    }
}
