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
        camera.CullingMask = (1 << 0) | (1 << 8);
        var world = RenderWorld.For(host.Engine);

        MeshRenderer Make(string name, int layer)
        {
            var obj = Primitives.CreateObject(PrimitiveType.Cube, name);
            obj.Layer = layer;
            return obj.GetComponent<MeshRenderer>()!;
        }

        var onDefault = Make("default", 0);
        var onScope = Make("scope", 8);
        Make("ui", 5);
        var disabled = Make("disabled", 0);
        disabled.Enabled = false;
        var hidden = Make("hidden", 8);
        hidden.SceneObject.SetActive(false);

        var visible = new List<MeshRenderer>();
        world.CollectVisible(camera, visible);
        Assert.Equal(new[] { "default", "scope" }, visible.Select(r => r.Name).Order());

        onScope.SceneObject.Layer = 9;
        EngineObject.DestroyImmediate(onDefault.SceneObject);
        world.CollectVisible(camera, visible);
        Assert.Empty(visible);
    }
}
