/*
 * Tests the VisibilityChanged event of a renderer. Stepping a frame compares what the camera sees
 * with the last known state, and listeners are called only when that state changes. A renderer
 * without listeners is left out of this.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class VisibilityEventTests
{
    [Fact]
    public void A_listening_renderer_hears_when_it_comes_into_view_leaves_it_and_goes_away()
    {
        using var host = new TestHost();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var renderer = Primitives.CreateObject(PrimitiveType.Cube, "cube").GetComponent<MeshRenderer>()!;
        renderer.Transform.Position = new Vector3(0f, 0f, 10f);
        var heard = new List<bool>();
        renderer.VisibilityChanged += heard.Add;

        host.StepFrame();
        host.StepFrame();
        // Two frames in view give one call.
        Assert.Equal([true], heard);

        renderer.Transform.Position = new Vector3(0f, 0f, -10f);
        host.StepFrame();
        renderer.Transform.Position = new Vector3(0f, 0f, 10f);
        // The cube is back in front, but the empty mask hides it, so it stays unseen and no second
        // false is sent.
        camera.CullingMask = 0;
        host.StepFrame();
        camera.CullingMask = -1;
        host.StepFrame();
        // Deactivation reports false at once, without a frame step.
        renderer.SceneObject.SetActive(false);
        Assert.Equal([true, false, true, false], heard);
        Assert.False(renderer.IsVisible);

        renderer.SceneObject.SetActive(true);
        host.StepFrame();
        Assert.Equal([true, false, true, false, true], heard);
    }

    [Fact]
    public void A_renderer_nobody_listens_to_is_not_tested()
    {
        using var host = new TestHost();
        new SceneObject("camera").AddComponent<Camera>();
        var renderer = Primitives.CreateObject(PrimitiveType.Cube, "cube").GetComponent<MeshRenderer>()!;
        renderer.Transform.Position = new Vector3(0f, 0f, 10f);
        void Listener(bool _) { }
        renderer.VisibilityChanged += Listener;
        renderer.VisibilityChanged -= Listener;
        host.StepFrame();
        // The cube is in plain view, yet IsVisible stays false, so it can only be relied on while
        // something listens.
        Assert.False(renderer.IsVisible);
    }
}
