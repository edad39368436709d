/*
 * Tests how static renderers are merged into larger meshes. Each test places buildings, then reads
 * RenderWorld.StaticBatches, which groups them by material and layer, cuts big groups into
 * neighbourhoods and holds the vertices in world space. The results are compared with the source
 * meshes by counts, bounds and single vertices. Reading the batches again after renderers change
 * gives the new grouping.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class StaticBatchTests
{
    private static MeshRenderer Building(Material material, Vector3 position, Vector3 scale, int layer = 0)
    {
        var obj = Primitives.CreateObject(PrimitiveType.Cube, "building");
        obj.Layer = layer;
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        renderer.IsStatic = true;
        return renderer;
    }

    [Fact]
    public void Merged_meshes_keep_every_vertex_in_world_space_grouped_by_material_and_layer()
    {
        using var host = new TestHost();
        var concrete = new Material(Shader.Lit) { Name = "concrete" };
        var glass = new Material(Shader.Lit) { Name = "glass" };
        var sources = new List<MeshRenderer>();
        // Every third building is glass, which makes 10 glass and 20 concrete ones. With the
        // concrete one on layer 3 that gives three groups.
        for (var i = 0; i < 30; i++) sources.Add(Building(i % 3 == 0 ? glass : concrete, new Vector3(i * 10, 0, 5), new Vector3(4, 10 + i, 4)));
        sources.Add(Building(concrete, new Vector3(0, 0, -50), Vector3.One, layer: 3));

        var batches = RenderWorld.For(host.Engine).StaticBatches;

        Assert.Equal(3, batches.Count);
        var cube = Primitives.Mesh(PrimitiveType.Cube);
        Assert.Equal(sources.Count * cube.VertexCount, batches.Sum(b => b.Mesh.VertexCount));
        Assert.Equal(sources.Count * cube.Triangles.Length, batches.Sum(b => b.Mesh.Triangles.Length));
        Assert.Equal(10, batches.Single(b => b.Material == glass).Sources.Count);
        Assert.Single(batches, b => b.Layer == 3);

        // Every source vertex is in its batch, moved into world space.
        foreach (var source in sources)
        {
            var batch = batches.Single(b => b.Sources.Contains(source));
            // The set compares floats exactly, so the merge has to arrive at the same values as
            // Vector3.Transform with the source's matrix.
            var merged = batch.Mesh.Vertices.ToHashSet();
            foreach (var v in cube.Vertices)
                Assert.Contains(Vector3.Transform(v, source.Transform.LocalToWorldMatrix), merged);
        }
    }

    [Fact]
    public void A_material_spread_over_the_city_is_cut_into_neighbourhoods_that_follow_renderers_that_go_away()
    {
        using var host = new TestHost();
        var material = new Material(Shader.Lit);
        var sphere = Primitives.Mesh(PrimitiveType.Sphere);
        // A street of lamps along x, made out of order.
        var count = StaticBatcher.ClusterVertices / sphere.VertexCount * 4 + 3;
        var renderers = Enumerable.Range(0, count).Select(i =>
        {
            // Stepping by 7 and wrapping round puts list neighbours far apart on the street, so
            // batches cut in list order would overlap. The places are distinct as long as count is
            // not a multiple of 7.
            var r = Building(material, new Vector3((i * 7 % count) * 10f, 0, 0), Vector3.One);
            r.Mesh = sphere;
            return r;
        }).ToList();
        var world = RenderWorld.For(host.Engine);

        var batches = world.StaticBatches;
        // The count is four full clusters and three spheres over, so five batches are the least
        // that can hold them. The upper bound leaves room for uneven cuts.
        Assert.InRange(batches.Count, 5, 8);
        Assert.All(batches, b => Assert.True(b.Mesh.VertexCount <= StaticBatcher.ClusterVertices));
        Assert.Equal(count * sphere.VertexCount, batches.Sum(b => b.Mesh.VertexCount));
        // Each batch is one stretch of the street: no two overlap, so a view of one end skips the rest.
        var stretches = batches.Select(b => b.Mesh.Bounds).OrderBy(b => b.Min.X).ToList();
        // Spheres one unit wide stand 10 apart, so separate stretches have a clear gap between
        // them.
        for (var i = 1; i < stretches.Count; i++) Assert.True(stretches[i].Min.X > stretches[i - 1].Max.X);

        foreach (var r in renderers.Take(count / 2)) r.SceneObject.SetActive(false);
        // Subtracting the halved count, not halving again, keeps the sum right when count is odd.
        Assert.Equal((count - count / 2) * sphere.VertexCount, world.StaticBatches.Sum(b => b.Mesh.VertexCount));
        Assert.True(world.StaticBatches.Count < batches.Count);
        // Neither the merged renderers nor the ones switched off may end up among the dynamic
        // ones.
        Assert.Empty(world.DynamicRenderers);
    }

    [Fact]
    public void A_mirrored_object_keeps_its_faces_pointing_outwards_when_merged()
    {
        using var host = new TestHost();
        // A negative scale on one axis turns clockwise corners counter-clockwise, so the merge has
        // to reverse the winding for this object.
        Building(new Material(Shader.Lit), new Vector3(3, 0, 0), new Vector3(-1, 1, 1));
        var mesh = RenderWorld.For(host.Engine).StaticBatches.Single().Mesh;
        // The merged mesh is in world space, so its centre is the building's position and not the
        // origin.
        PrimitiveTests.AssertFacesOutward(mesh, new Vector3(3, 0, 0));
    }
}
