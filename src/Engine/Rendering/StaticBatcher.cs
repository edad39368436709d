using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Merges static renderers into one world-space mesh per material and layer, so a city of
/// hundreds of buildings costs a few draw calls. A merged mesh stays under 65,536 vertices,
/// the most one draw call can index; more geometry makes more batches.
/// </summary>
public static class StaticBatcher
{
    public const int MaxVertices = 65535;

    public static IReadOnlyList<StaticBatch> Combine(IEnumerable<MeshRenderer> renderers)
    {
        var groups = new Dictionary<(Material, int), List<(MeshRenderer Renderer, int SubMesh)>>();
        var order = new List<(Material, int)>();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh;
            // A lightmapped renderer draws on its own: a merged mesh has no lightmap to point into.
            if (mesh is null || mesh.VertexCount == 0 || renderer.IsLightmapped) continue;
            var materials = renderer.MaterialList;
            for (var i = 0; i < materials.Length; i++)
            {
                if (materials[i] is not { } material) continue;
                var key = (material, renderer.SceneObject.Layer);
                if (!groups.TryGetValue(key, out var parts))
                {
                    groups[key] = parts = [];
                    order.Add(key);
                }
                parts.Add((renderer, Math.Min(i, mesh.SubMeshCount - 1)));
            }
        }

        var batches = new List<StaticBatch>();
        foreach (var key in order)
        {
            var merger = new Merger();
            foreach (var (renderer, subMesh) in groups[key])
            {
                if (merger.VertexCount + renderer.Mesh!.VertexCount > MaxVertices && merger.VertexCount > 0)
                {
                    batches.Add(merger.ToBatch(key.Item1, key.Item2));
                    merger = new Merger();
                }
                merger.Add(renderer, subMesh);
            }
            if (merger.VertexCount > 0) batches.Add(merger.ToBatch(key.Item1, key.Item2));
        }
        return batches;
    }

    private sealed class Merger
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _triangles = [];
        private readonly List<MeshRenderer> _sources = [];

        public int VertexCount => _positions.Count;

        public void Add(MeshRenderer renderer, int subMesh)
        {
            var mesh = renderer.Mesh!;
            var toWorld = renderer.Transform.LocalToWorldMatrix;
            var normalMatrix = Matrix4x4.Invert(toWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : toWorld;
            var first = _positions.Count;
            var vertices = mesh.VertexData;
            var normals = mesh.NormalData;
            var uv = mesh.UvData;
            for (var i = 0; i < vertices.Length; i++)
            {
                _positions.Add(Vector3.Transform(vertices[i], toWorld));
                var n = normals.Length > 0 ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
                _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                _uv.Add(uv.Length > 0 ? uv[i] : Vector2.Zero);
            }
            // A mirroring scale turns the triangles inside out; flip them back.
            var mirrored = toWorld.GetDeterminant() < 0;
            var triangles = mesh.TriangleData(subMesh);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                _triangles.Add(first + triangles[i]);
                _triangles.Add(first + triangles[mirrored ? i + 2 : i + 1]);
                _triangles.Add(first + triangles[mirrored ? i + 1 : i + 2]);
            }
            if (!_sources.Contains(renderer)) _sources.Add(renderer);
        }

        public StaticBatch ToBatch(Material material, int layer)
        {
            var mesh = Mesh.FromVertices(_positions, _triangles, _uv, _normals, $"Static {material.Name} {layer}");
            return new StaticBatch(material, layer, mesh, _sources);
        }
    }
}
