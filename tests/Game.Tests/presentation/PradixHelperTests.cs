/*
 * Steps the camera fade, texture scroller, trail cleaner and render queue helper through simulated
 * frames and checks the state they leave behind. A TestHost comes first in every test, because its
 * frame length turns a number of frames into a known time. Objects are then built, frames are
 * stepped and fields are read back. The fader is not built by the tests but reached through its
 * static Instance once the host is up.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Presentation;

public sealed class PradixHelperTests
{
    [Fact]
    public void A_cover_and_uncover_fade_runs_its_shape_calls_back_once_and_then_switches_the_fader_off()
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        var fader = PradixCameraFade.Instance;
        Assert.False(fader.Enabled);
        var calls = 0;
        fader.FadeInOut(1f, () => calls++);

        var alphas = new List<float>();
        // One second is shared equally between covering and uncovering, so a 0.25 s frame moves
        // alpha by 0.5: up to 1 after two frames and back to 0 after four.
        for (var i = 0; i < 4; i++)
        {
            host.StepFrame();
            alphas.Add(fader.fadeAction!.alpha);
        }
        Assert.Equal([0.5f, 1f, 0.5f, 0f], alphas);
        Assert.Equal(1, calls);
        // Alpha is already 0 here, yet the fader is still on: it switches off in a later frame,
        // and the callback has been dropped by the end.
        Assert.True(fader.Enabled);
        host.StepFrames(2);
        Assert.False(fader.Enabled);
        Assert.Equal(1, calls);
        Assert.Null(fader.fadeAction!.callback);
    }

    [Fact]
    public void A_covering_fade_calls_back_once_when_the_screen_is_covered_and_keeps_the_overlay()
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        var fader = PradixCameraFade.Instance;
        var calls = 0;
        fader.FadeIn(() => calls++);                                 // the short fade: half a second
        // Two frames of 0.25 s fill the half second, so alpha 1 and the first callback are
        // expected together.
        host.StepFrames(2);
        Assert.Equal((1, 1f), (calls, fader.fadeAction!.alpha));
        // Three further frames give a repeated callback or an early switch-off time to show.
        host.StepFrames(3);
        Assert.Equal(1, calls);
        Assert.True(fader.Enabled);
        Assert.Contains(fader, RenderWorld.Current.Overlays);
    }

    [Fact]
    public void Texture_scrolling_wraps_each_axis_by_one_at_its_limits_and_destroying_restores_the_start()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var obj = Primitives.CreateObject(PrimitiveType.Quad, "sign");
        var material = new Material(Shader.Unlit) { MainTexture = new Texture2D(2, 2), MainTextureOffset = new Vector2(0.9f, 0.3f) };
        obj.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        obj.AddComponent<PradixUVAnim>().offsetSpeed = new Vector2(1f, 0f);
        // Two frames of 0.1 s at 1 per second add 0.2 to the 0.9, and taking 1 off leaves 0.1; Y
        // has no speed and stays put.
        host.StepFrames(2);
        Assert.Equal(0.1f, material.MainTextureOffset.X, 4);         // 1.1 is over the limit of 1
        Assert.Equal(0.3f, material.MainTextureOffset.Y);

        // Destroying at once lets the offset be read without another frame; the test holds the
        // material, which outlives the object.
        EngineObject.DestroyImmediate(obj);
        Assert.Equal(new Vector2(0.9f, 0.3f), material.MainTextureOffset);
    }

    [Fact]
    public void Texture_scrolling_switches_off_without_a_texture()
    {
        using var host = new TestHost();
        var obj = Primitives.CreateObject(PrimitiveType.Quad, "blank");
        obj.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Unlit);
        var scroll = obj.AddComponent<PradixUVAnim>();
        host.StepFrame();
        Assert.False(scroll.Enabled);
    }

    [Theory]
    [InlineData(0.2f, 0.01f)]      // back within the trail's time: the old streak is cut short
    [InlineData(1.5f, 1f)]         // back after a long hide: nothing to cut
    public void A_reshown_trail_is_cut_short_only_when_it_was_hidden_briefly(float hidden, float trailTimeOnReturn)
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var tracer = new SceneObject("tracer");
        tracer.AddComponent<TrailRenderer>().Time = 1f;
        var clear = tracer.AddComponent<TrailRendererClear>();
        host.StepFrames(5);

        tracer.SetActive(false);
        // The trail lasts 1 s, so 0.2 s hidden is within its time while 1.5 s outlasts it.
        host.Step(hidden);
        tracer.SetActive(true);
        var trail = tracer.GetComponent<TrailRenderer>()!;
        // No frame has run since the object came back, so the shortening happens during activation
        // itself.
        Assert.Equal(trailTimeOnReturn, trail.Time);
        host.StepFrames(2);
        Assert.Equal(1f, trail.Time);                                // restored a moment later
        Assert.False(clear.isUpdate);
    }

    [Fact]
    public void The_render_queue_helper_sets_the_shared_material_once_and_reports_what_is_missing()
    {
        using var host = new TestHost();
        using var capture = Log.Capture();
        var glow = Primitives.CreateObject(PrimitiveType.Quad, "glow");
        var material = new Material(Shader.Lit);
        glow.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        var queue = glow.AddComponent<PradixRenderQueue>();
        queue.renderQueueBase = 3100;
        // This object has no renderer, which is the case that must log the error.
        new SceneObject("empty").AddComponent<PradixRenderQueue>();
        host.StepFrame();

        Assert.Equal(3100, material.RenderQueue);
        Assert.False(queue.Enabled);
        Assert.True(capture.Contains(LogLevel.Info, "[当前序列]  [3100]"));
        Assert.True(capture.Contains(LogLevel.Error, "当前对象找不到 渲染对象"));
    }
}
