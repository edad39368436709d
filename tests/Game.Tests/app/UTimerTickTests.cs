/*
 * Runs timers on a host with frames of 0.1 s and records the count and finished flag of each
 * callback. Get makes a scene object with the given name, which stays while a timer loops and is
 * gone after a one-shot timer has finished.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.App;

public class UTimerTickTests
{
    [Fact]
    public void A_looping_timer_without_tick_interval_ticks_every_frame()
    {
        using var host = new TestHost(0.1f);
        var calls = new List<(int, bool)>();
        UTimerTick.Get("loop").Begin(0.25f, 0, true, (count, finished) => calls.Add((count, finished)));

        // Five frames make 0.5 s, twice the timer's length, yet the count goes on rising instead
        // of starting again with the loop.
        host.StepFrames(5);

        Assert.Equal([(1, false), (2, false), (3, false), (4, false), (5, false)], calls);
        Assert.NotNull(SceneObject.Find("loop"));
    }

    [Fact]
    public void A_one_shot_timer_ticks_then_finishes_and_removes_its_object()
    {
        using var host = new TestHost(0.1f);
        var calls = new List<(int, bool)>();
        var timer = UTimerTick.Get("once");
        timer.Begin(0.45f, 0.15f, false, (count, finished) => calls.Add((count, finished)));

        host.StepFrames(2);
        timer.Pause(0.2f);
        host.StepFrames(3);
        // Unpaused, it would have run out by now.
        Assert.DoesNotContain(calls, c => c.Item2);
        host.StepFrames(10);

        // The finishing call repeats the count reached so far and does not add to it.
        Assert.Equal([(1, false), (1, true)], calls);
        Assert.Null(SceneObject.Find("once"));
    }
}
