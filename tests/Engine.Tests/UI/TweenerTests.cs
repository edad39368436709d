/*
 * Checks the component tweens: direction, callbacks, delay, time source, reset and looping. Most
 * tests get a stopped position tween from Slide, play it and step a host with a fixed frame
 * length, so expected values follow from counting frames. A play call takes a step of its own,
 * using the current frame's time. Tests that count that step therefore run one frame before
 * playing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Tweening;

namespace Engine.Tests.UI;

public class TweenerTests
{
    /// <summary>
    /// Makes a tween from x = 0 to x = 100, so with the default duration 0.1 s is worth 10 units.
    /// It is disabled at once so that stepped frames do not move it before a play call. The host
    /// has to exist first.
    /// </summary>
    private static TweenPosition Slide(float duration = 1f)
    {
        var tween = new SceneObject("Panel").AddComponent<TweenPosition>();
        tween.Enabled = false;
        tween.From = Vector3.Zero;
        tween.To = new Vector3(100, 0, 0);
        tween.Duration = duration;
        return tween;
    }

    [Fact]
    public void Played_forward_then_reversed_half_way_it_returns_to_its_start_and_calls_its_one_shot_callback_once()
    {
        using var host = new TestHost(0.1f);
        host.StepFrame();
        var tween = Slide();
        var calls = new List<(bool Enabled, float X)>();
        // The callback records the tween's state as it runs: (false, 0) proves that the tween has
        // already applied its end value and switched itself off by then.
        tween.OnFinished.Add(() => calls.Add((tween.Enabled, tween.Transform.LocalPosition.X)), oneShot: true);

        tween.PlayForward();
        Assert.Equal(10f, tween.Transform.LocalPosition.X, 3); // the first step is taken at once
        host.StepFrames(4);
        Assert.Equal(50f, tween.Transform.LocalPosition.X, 3);

        tween.PlayReverse();
        host.StepFrames(10);

        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
        Assert.False(tween.Enabled);
        Assert.Equal([(false, 0f)], calls);

        // This run reaches the far end and finishes again, so a one-shot callback that had not
        // been removed would add a second entry.
        tween.PlayForward();
        host.StepFrames(12);
        Assert.Single(calls);
    }

    [Fact]
    public void A_zero_length_tween_stops_inside_the_call_that_plays_it_and_its_lasting_callback_stays()
    {
        using var host = new TestHost();
        var tween = Slide(duration: 0f);
        var finished = 0;
        tween.OnFinished.Add(() => finished++);

        // With no duration there is nothing to wait for: the end value, the switch-off and the
        // callback all happen before the call returns, without a frame.
        tween.PlayForward();
        Assert.Equal(100f, tween.Transform.LocalPosition.X);
        Assert.False(tween.Enabled);

        tween.PlayReverse();
        Assert.Equal(0f, tween.Transform.LocalPosition.X);
        Assert.Equal(2, finished);
    }

    [Theory]
    [InlineData(true, 0f, 1f)]   // real time runs while the game is paused
    [InlineData(false, 0f, 0f)]  // scaled time does not
    [InlineData(false, 1f, 1f)]
    public void A_tween_runs_on_real_or_scaled_time(bool ignoreTimeScale, float timeScale, float expectedFactor)
    {
        using var host = new TestHost(0.1f);
        var tween = Slide();
        tween.IgnoreTimeScale = ignoreTimeScale;
        Time.TimeScale = timeScale;
        tween.Delay = 0.5f;

        tween.PlayForward();
        // The delay and duration take 0.5 + 1 = 1.5 s, and 16 frames give 1.6 s, one frame to
        // spare.
        host.StepFrames(16);

        Assert.Equal(expectedFactor, tween.TweenFactor, 3);
    }

    [Fact]
    public void Reset_to_beginning_shows_the_start_of_the_current_direction()
    {
        using var host = new TestHost(0.1f);
        host.StepFrame();
        var tween = Slide();
        tween.PlayForward();
        host.StepFrames(3);
        tween.ResetToBeginning();
        Assert.Equal(0f, tween.Transform.LocalPosition.X);
        Assert.True(tween.Enabled);

        host.StepFrames(5);
        // In reverse the start is To, so the reset must jump to 100. Two frames of 0.1 s then lead
        // down to 80.
        tween.PlayReverse();
        tween.ResetToBeginning();
        Assert.Equal(100f, tween.Transform.LocalPosition.X);
        host.StepFrames(2);
        Assert.Equal(80f, tween.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Begin_adds_or_reuses_the_tween_from_the_current_value_and_with_no_duration_ends_at_once()
    {
        using var host = new TestHost(0.25f);
        var widget = new SceneObject("Label").AddComponent<Widget>();
        widget.Alpha = 0.2f;

        var fade = TweenAlpha.Begin(widget.SceneObject, 1f, 1f);
        host.StepFrames(2);
        // The tween starts from the current 0.2, and half of the remaining 0.8 gives 0.6. Both
        // quarters come from the two stepped frames, as no frame had run before Begin.
        Assert.Equal(0.6f, widget.Alpha, 3);
        host.StepFrames(2);
        Assert.False(fade.Enabled);

        Assert.Same(fade, TweenAlpha.Begin(widget.SceneObject, 0f, 0f));
        Assert.Equal(0f, widget.Alpha);
        Assert.False(fade.Enabled);
    }

    [Fact]
    public void Ping_pong_keeps_running_back_and_forth()
    {
        using var host = new TestHost(0.25f);
        host.StepFrame();
        var tween = Slide();
        tween.Style = TweenStyle.PingPong;
        // This call takes the first 0.25 s and the five frames below take 1.25 s more.
        tween.PlayForward();
        host.StepFrames(5); // 1.5 s in: on its way back
        Assert.Equal(50f, tween.Transform.LocalPosition.X, 3);
        Assert.True(tween.Enabled);
        Assert.Equal(-1, tween.Direction);
    }
}
