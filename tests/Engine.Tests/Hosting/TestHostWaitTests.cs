using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class TestHostWaitTests
{
    // The default frame is as long as the engine keeps whole: eight fixed steps, under the 1/3 s cut,
    // half as long in a game running twice as fast.
    [Theory]
    [InlineData(0.02f, 1f, 0.16)]
    [InlineData(0.05f, 1f, 1.0 / 3)]
    [InlineData(0.02f, 2f, 0.08)]
    public void A_wait_runs_long_frames_and_game_time_and_fixed_steps_keep_up_with_the_clock(float fixedStep, float timeScale, double frame)
    {
        using var host = new TestHost();
        var time = host.Engine.Time;
        time.FixedDeltaTime = fixedStep;
        time.TimeScale = timeScale;
        var frames = new List<double>();
        host.Engine.FrameStarting += () => frames.Add(time.UnscaledDeltaTime);

        host.Wait(10);

        Assert.Equal(10, host.Clock.RealSeconds, 9);
        Assert.Equal(10 * timeScale, time.Time, 4);
        // The fixed steps carry at most one step over to the next frame, never drop one.
        Assert.InRange(10 * timeScale - time.FixedTime, -1e-4, fixedStep + 1e-4);
        Assert.All(frames[..^1], f => Assert.Equal(frame, f, 6));
        Assert.InRange(frames[^1], 0, frame + 1e-6);
    }

    [Fact]
    public void The_last_frame_is_shorter_when_the_time_does_not_divide()
    {
        using var host = new TestHost();
        var frames = new List<double>();
        host.Engine.FrameStarting += () => frames.Add(host.Engine.Time.UnscaledDeltaTime);

        host.Wait(0.25, frameSeconds: 0.1);

        Assert.Equal([0.1, 0.1, 0.05], frames.Select(f => Math.Round(f, 6)));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Wait(1, frameSeconds: 0));
    }

    [Fact]
    public void A_timer_fires_in_the_first_frame_past_its_due_time()
    {
        using var host = new TestHost();
        var firedAt = new List<double>();
        Timers.After(TimeSpan.FromSeconds(5), () => firedAt.Add(host.Clock.RealSeconds));

        host.Wait(4.9);
        Assert.Empty(firedAt);
        // Frames longer than the engine keeps whole still move the clock, and its timers, all the way.
        host.Wait(60, frameSeconds: 20);
        Assert.Equal(24.9, Assert.Single(firedAt), 6);
        Assert.Equal(64.9, host.Clock.RealSeconds, 6);
    }
}
