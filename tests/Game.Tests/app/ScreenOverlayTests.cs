/*
 * Checks the fades of ScreenOverlay, the input blocker it switches and whether its layer is drawn.
 * The constructor builds one overlay and one blocker for each test on a host with frames of 0.1 s.
 * A fade sets the blocker at once, while the colour changes only as the host is stepped.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Maths;
using Framework;

namespace Game.Tests.App;

public sealed class ScreenOverlayTests : IDisposable
{
    private readonly TestHost _host = new(frameSeconds: 0.1f);
    private readonly ScreenOverlay _overlay;
    private readonly SceneObject _blocker = new("Blocker");

    public ScreenOverlayTests()
    {
        var obj = new SceneObject("Overlay");
        // The object is off while the component is added, so the blocker is assigned before the
        // overlay wakes on activation.
        obj.SetActive(false);
        _overlay = obj.AddComponent<ScreenOverlay>();
        _overlay.InputBlocker = _blocker;
        obj.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_blocker_starts_off()
    {
        Assert.False(_blocker.ActiveSelf);
    }

    [Fact]
    public void A_delayed_fade_to_black_runs_in_real_time_at_time_scale_zero()
    {
        _overlay.Color = Color.Clear;
        Time.TimeScale = 0f;

        _overlay.FadeToBlack(2f);

        Assert.True(_overlay.IsFading());
        Assert.True(_blocker.ActiveSelf);
        // At 1.9 s the delay of 2 s still holds: alpha is 0, yet the overlay already counts as
        // fading. At 2.3 s the fade is partway, and by 2.7 s it is done.
        _host.Step(1.9);
        Assert.Equal(0f, _overlay.Color.A);
        Assert.True(_overlay.IsFading());
        _host.Step(0.4);
        Assert.InRange(_overlay.Color.A, 0.2f, 0.8f);
        _host.Step(0.4);

        Assert.False(_overlay.IsFading());
        Assert.Equal(1f, _overlay.Color.A);
        // Game time has stood at zero throughout, so the fade must have run on real time.
        Assert.Equal(0.0, _host.Engine.Time.Time, 6);
    }

    [Fact]
    public void A_fade_from_black_logs_frees_input_and_ends_transparent()
    {
        // The blocker starts off, so it is switched on first to make its release visible.
        _blocker.SetActive(true);
        using var capture = Log.Capture();

        _overlay.FadeFromBlack(0f);
        Assert.False(_blocker.ActiveSelf);
        Assert.True(capture.Contains(LogLevel.Info, "FadeFromBlack"));
        _host.RunUntil(() => !_overlay.IsFading(), timeoutSeconds: 2);

        Assert.Equal(0f, _overlay.Color.A);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.01f, true)]
    [InlineData(1f, true)]
    public void The_layer_is_drawn_unless_fully_transparent(float alpha, bool shown)
    {
        _overlay.Color = Color.Black.WithAlpha(alpha);

        // IsLayerShown is read only after a frame has taken up the new colour.
        _host.StepFrame();

        Assert.Equal(shown, _overlay.IsLayerShown);
    }
}
