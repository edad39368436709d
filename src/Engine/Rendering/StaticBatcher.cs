using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Merges static renderers into world-space meshes per material, layer and neighbourhood, so a
/// city of hundreds of buildings costs a few dozen draw calls, and a camera that sees part of it
/// skips the batches out of its view and draws the near ones first.
/// </summary>
public static class StaticBatcher
{
    /// <summary>
    /// A batch gathers at most this many vertices of neighbouring renderers (a single larger mesh
    /// is a batch of its own), well under the 65,535 one draw call can index. Smaller pieces cull
    /// and sort more finely but each costs a draw call, which on the software GPU costs as much
    /// as a few hundred vertices; at this size a view through the scope skips most of a city.
    /// </summary>
    public const int ClusterVertices = 4096;

    /// <summary>
    /// A renderer that cannot join a merged mesh: a lightmapped one (the merged mesh has no
    /// lightmap to point into), or one whose shader reads its own numbers or its mesh's own
    /// coordinates (mirror, dissolves, effect feeds), which a world-space merge would lose.
    /// </summary>
    public static bool DrawsAlone(MeshRenderer renderer)
    {
        if (renderer.IsLightmapped) return true;
        foreach (var material in renderer.MaterialList)
            if (material is not null && material.Shader.HasCustomProperties) return true;
        return false;
    }

    public static IReadOnlyList<StaticBatch> Combine(IEnumerable<MeshRenderer> renderers)
    {
        var groups = new Dictionary<(Material, int), List<(MeshRenderer Renderer, int SubMesh)>>();
        var order = new List<(Material, int)>();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh;
            if (mesh is null || mesh.VertexCount == 0 || DrawsAlone(renderer)) continue;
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
        var clusters = new List<List<(MeshRenderer Renderer, int SubMesh)>>();
        foreach (var key in order)
        {
            clusters.Clear();
            Cluster(groups[key], clusters);
            foreach (var cluster in clusters)
            {
                var merger = new Merger();
                foreach (var (renderer, subMesh) in cluster) merger.Add(renderer, subMesh);
                batches.Add(merger.ToBatch(key.Item1, key.Item2));
            }
        }
        return batches;
    }

    /// <summary>
    /// Cuts a material's renderers into neighbourhoods of about <see cref="ClusterVertices"/>
    /// vertices, halving along the longest spread of their centres, so each batch covers a compact
    /// piece of the world.
    /// </summary>
    private static void Cluster(List<(MeshRenderer Renderer, int SubMesh)> parts, List<List<(MeshRenderer Renderer, int SubMesh)>> into)
    {
        var vertices = 0;
        foreach (var (renderer, _) in parts) vertices += renderer.Mesh!.VertexCount;
        if (vertices <= ClusterVertices || parts.Count == 1)
        {
            into.Add(parts);
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (renderer, _) in parts)
        {
            var centre = renderer.Bounds.Center;
            (min, max) = (Vector3.Min(min, centre), Vector3.Max(max, centre));
        }
        var spread = max - min;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        var sorted = parts.OrderBy(p => p.Renderer.Bounds.Center[axis]).ToList();
        // Halve by vertices, not by renderers, so a few big meshes do not share a half with many small ones.
        var half = 0;
        var split = 0;
        while (split < sorted.Count - 1 && half * 2 < vertices) half += sorted[split++].Renderer.Mesh!.VertexCount;
        split = Math.Max(split, 1);
        Cluster(sorted[..split], into);
        Cluster(sorted[split..], into);
    }

    private sealed class Merger
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _triangles = [];
        private readonly List<MeshRenderer> _sources = [];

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
