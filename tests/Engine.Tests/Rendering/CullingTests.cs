/*
 * Checks which mesh renderers RenderWorld.CollectVisible hands to a camera. Each test places
 * primitives in front of a camera at the origin looking along +Z, collects into a list and
 * compares names, sorted because the order of the result is not under test. The three tests cover
 * the layer mask with active and enabled state, the view volume, and the smallest size in pixels a
 * camera still draws.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CullingTests
{
    [Fact]
    public void A_camera_sees_only_active_enabled_renderers_on_the_layers_of_its_mask()
    {
        using var host = new TestHost();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // Bits 0 and 8 are set, so the object on layer 5 below is left out although it stands in
        // the same place as the visible ones.
        camera.CullingMask = (1 << 0) | (1 << 8);
        var world = RenderWorld.For(host.Engine);

        MeshRenderer Make(string name, int layer)
        {
            var obj = Primitives.CreateObject(PrimitiveType.Cube, name);
            obj.Layer = layer;
            return obj.GetComponent<MeshRenderer>()!;
        }

        var onDefault = Make("default", 0);
        onDefault.Transform.Position = new System.Numerics.Vector3(0, 0, 10);
        var onScope = Make("scope", 8);
        onScope.Transform.Position = new System.Numerics.Vector3(0, 0, 10);
        Make("ui", 5).Transform.Position = new System.Numerics.Vector3(0, 0, 10);
        // This object and the next are on layers the mask accepts, so only their disabled or
        // inactive state can keep them out.
        var disabled = Make("disabled", 0);
        disabled.Enabled = false;
        var hidden = Make("hidden", 8);
        hidden.SceneObject.SetActive(false);

        var visible = new List<MeshRenderer>();
        world.CollectVisible(camera, visible);
        Assert.Equal(new[] { "default", "scope" }, visible.Select(r => r.Name).Order());

        // Layer 9 is outside the mask, and the other visible object is destroyed at once, not at
        // the end of a frame. Both changes must show in the very next collection.
        onScope.SceneObject.Layer = 9;
        EngineObject.DestroyImmediate(onDefault.SceneObject);
        // The list still holds the two earlier entries, so it ends up empty only because
        // CollectVisible replaces the contents instead of adding to them.
        world.CollectVisible(camera, visible);
        Assert.Empty(visible);
    }

    [Fact]
    public void A_camera_skips_renderers_outside_its_view_but_keeps_those_partly_inside()
    {
        using var host = new TestHost();
        host.Engine.Display.Width = 1280;
        host.Engine.Display.Height = 720;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // Ten degrees from top to bottom on a 16:9 display gives a half width of tan(5°) * 20 * 16
        // / 9, about 3.1 units, at z 20. The cube named edge spans x 2.5 to 4.5, so its near side
        // is inside.
        camera.FieldOfView = 10;
        camera.FarClipPlane = 100;

        void Place(string name, float x, float y, float z, float size = 1)
        {
            var obj = Primitives.CreateObject(PrimitiveType.Cube, name);
            obj.Transform.Position = new System.Numerics.Vector3(x, y, z);
            obj.Transform.LocalScale = new System.Numerics.Vector3(size);
        }

        Place("ahead", 0, 0, 20);
        Place("edge", 3.5f, 0, 20, 2);      // its centre is just outside the 10 degree cone, its side inside
        Place("behind", 0, 0, -5);
        Place("aside", 30, 0, 20);
        // At z 150 it lies straight ahead but past the far plane at 100.
        Place("beyond far", 0, 0, 150);

        var visible = new List<MeshRenderer>();
        RenderWorld.For(host.Engine).CollectVisible(camera, visible);
        Assert.Equal(new[] { "ahead", "edge" }, visible.Select(r => r.Name).Order());
    }

    [Fact]
    public void A_camera_with_a_detail_size_leaves_out_moving_parts_smaller_than_it_on_its_picture()
    {
        using var host = new TestHost();
        host.Engine.Display.Width = 1280;
        host.Engine.Display.Height = 720;
        var (camera, detail) = (new SceneObject("all").AddComponent<Camera>(), new SceneObject("detail").AddComponent<Camera>());
        detail.DetailCullPixels = 4f;                           // 720 pixels over a 60 degree view: a 0.1 m button is 4 pixels at 15.6 m

        void Place(string name, float z, float size)
        {
            var obj = Primitives.CreateObject(PrimitiveType.Sphere, name);
            (obj.Transform.Position, obj.Transform.LocalScale) = (new System.Numerics.Vector3(0, 0, z), new System.Numerics.Vector3(size));
        }
        // At 10 m the view is about 11.5 m high, so 0.1 m covers 0.1 / 11.5 * 720 = 6.2 pixels and
        // stays. At 40 m the same button covers about 1.6 pixels and is dropped, while the 1.8 m
        // person still covers about 28.
        Place("near button", 10f, 0.1f);
        Place("far button", 40f, 0.1f);
        Place("far person", 40f, 1.8f);

        var visible = new List<MeshRenderer>();
        // The first camera keeps its default detail size and sees the three objects, which shows
        // that the far button is in view and that only the pixel limit removes it for the second.
        RenderWorld.For(host.Engine).CollectVisible(camera, visible);
        Assert.Equal(3, visible.Count);
        RenderWorld.For(host.Engine).CollectVisible(detail, visible);
        Assert.Equal(["far person", "near button"], visible.Select(r => r.Name).Order());
    }
}
