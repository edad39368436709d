/*
 * Tests the places where a default can be overridden: a camera's matrices, a material's render
 * queue, a static renderer's place in the merged meshes and the global shader floats. Apart from
 * the queue, the tests run inside a TestHost, since that state lives in the engine. The merge test
 * reads the batches from RenderWorld and then asks what is visible, because a renderer should turn
 * up in one of the two and not in both.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderOverrideTests
{
    private static MeshRenderer Block(Material material, Vector3 position, bool isStatic = true)
    {
        var obj = Primitives.CreateObject(PrimitiveType.Cube, "block");
        obj.Transform.Position = position;
        var renderer = obj.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    [Fact]
    public void A_camera_keeps_a_set_view_or_projection_until_reset_and_draws_parallel_when_orthographic()
    {
        using var host = new TestHost();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        var mirrored = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 5f);
        camera.WorldToCameraMatrix = mirrored;
        camera.ProjectionMatrix = Matrix4x4.Identity;
        // Moving the camera after the matrices are set shows that the transform no longer feeds
        // into the view.
        camera.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal((mirrored, Matrix4x4.Identity), (camera.WorldToCameraMatrix, camera.ProjectionMatrix));

        camera.ResetWorldToCameraMatrix();
        camera.ResetProjectionMatrix();
        // The view follows the transform again: a camera at x = 10 shifts the world by -10.
        Assert.Equal(new Vector3(-10f, 0f, 0f), camera.WorldToCameraMatrix.Translation);
        (camera.Orthographic, camera.OrthographicSize, camera.Aspect) = (true, 4f, 2f);
        // The box 8 wide and 4 high around the centre fills the picture, at any depth.
        foreach (var depth in new[] { 1f, 50f })
        {
            // The size of 4 is half the height, and an aspect of 2 makes half the width 8. From
            // the camera at x = 10 the point (18, 4) is therefore the top right corner, (1, 1),
            // near or far.
            var clip = Vector4.Transform(new Vector4(18f, 4f, depth, 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
            Assert.Equal((1f, 1f), (clip.X / clip.W, clip.Y / clip.W));
        }
    }

    [Fact]
    public void Blended_queues_follow_the_shader_until_a_material_sets_its_own()
    {
        var glass = new Material(Shader.Transparent);
        var wall = new Material(Shader.Lit);
        Assert.Equal((RenderQueue.Transparent, true, RenderQueue.Geometry, false), (glass.RenderQueue, glass.IsBlended, wall.RenderQueue, wall.IsBlended));
        wall.RenderQueue = RenderQueue.Transparent + 10;
        Assert.True(new Material(wall).IsBlended);                        // copies keep the queue
        // -1 clears the material's own queue, and the shader's is used again.
        wall.RenderQueue = -1;
        Assert.False(wall.IsBlended);
    }

    [Fact]
    public void Lightmapped_and_self_reading_static_renderers_stay_out_of_the_merge_but_are_still_drawn()
    {
        using var host = new TestHost();
        var world = RenderWorld.For(host.Engine);
        var concrete = new Material(Shader.Lit);
        var merged = Block(concrete, new Vector3(0f, 0f, 10f));
        var baked = Block(concrete, new Vector3(2f, 0f, 10f));
        // An index of 0 or more means the renderer has a lightmap and must be drawn by itself.
        baked.LightmapIndex = 0;
        var glass = Block(new Material(Shader.Mirror), new Vector3(-2f, 0f, 10f));
        var camera = new SceneObject("eye").AddComponent<Camera>();

        Assert.Equal([merged], world.StaticBatches.Single().Sources);
        var visible = new List<MeshRenderer>();
        world.CollectVisible(camera, visible);
        // The merged block is in view too but is not listed, since its batch draws it.
        Assert.Equal(new HashSet<MeshRenderer> { baked, glass }, visible.ToHashSet());

        baked.LightmapIndex = -1;                                          // back into the merge
        // CollectVisible empties the list before filling it; otherwise baked would still be in it
        // from the first call.
        world.CollectVisible(camera, visible);
        Assert.Equal([glass], visible);
        Assert.Equal(2, world.StaticBatches.Single().Sources.Count);
    }

    [Fact]
    public void Global_floats_are_per_run_and_read_zero_until_set()
    {
        using (new TestHost())
        {
            Assert.Equal(0f, Shader.GetGlobalFloat("_Wetness"));
            Shader.SetGlobalFloat("_Wetness", 0.7f);
            Assert.Equal(0.7f, Shader.GetGlobalFloat("_Wetness"));
        }
        // A value set in one run must not leak into the next, so the new host reads zero.
        using var next = new TestHost();
        Assert.Equal(0f, Shader.GetGlobalFloat("_Wetness"));
    }
}
