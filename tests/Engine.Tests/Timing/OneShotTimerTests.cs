/*
 * Checks one-shot timers under both kinds of clock. On a TestHost they fire while frames are
 * stepped, so order and counts are exact; on a RealClock they fire on another thread, so that test
 * has to wait for real time to pass. Timers belong to the host that was current when they were
 * armed and end with it.
 */
using Engine.Hosting;
using Engine.Timing;
using Xunit;

namespace Engine.Tests.Timing;

public sealed class OneShotTimerTests
{
    [Fact]
    public void On_a_manual_clock_timers_fire_in_due_order_at_the_first_frame_past_their_time()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var fired = new List<string>();
        // Frames end at 100, 200 and 300 ms, so the 150 ms timers fire in the second frame and
        // this one, though armed first, in the third. Timers due at the same time keep the order
        // in which they were armed.
        Timers.After(TimeSpan.FromMilliseconds(250), () => fired.Add("late"));
        Timers.After(TimeSpan.FromMilliseconds(150), () => fired.Add("early"));
        var stopped = Timers.After(TimeSpan.FromMilliseconds(150), () => fired.Add("stopped"));
        Timers.After(TimeSpan.FromMilliseconds(150), () => fired.Add("early, armed later"));
        stopped.Stop();

        host.StepFrame();
        Assert.Empty(fired);
        host.StepFrame();
        Assert.Equal(["early", "early, armed later"], fired);
        host.StepFrame();
        Assert.Equal(["early", "early, armed later", "late"], fired);
        Assert.True(stopped.IsDone);
        host.Step(1);
        Assert.Equal(3, fired.Count);
    }

    [Fact]
    public void A_timer_armed_by_a_firing_callback_waits_for_its_own_time()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var fires = 0;
        // The delay equals the frame length, so each frame fires exactly one timer and five frames
        // give five. Were a new timer's delay not counted from the firing, one frame could fire
        // several.
        void Rearm() => Timers.After(TimeSpan.FromMilliseconds(100), () =>
        {
            fires++;
            Rearm();
        });
        Rearm();
        host.StepFrames(5);
        Assert.Equal(5, fires);
    }

    [Fact]
    public async Task On_the_real_clock_a_timer_elapses_on_a_worker_thread_and_a_stopped_one_never_does()
    {
        using var host = new EngineHost(new RealClock());
        var mainThread = Environment.CurrentManagedThreadId;
        using var elapsed = new ManualResetEventSlim();
        var firedOn = -1;
        var stoppedFired = false;
        var stopped = Timers.After(TimeSpan.FromMilliseconds(30), () => stoppedFired = true);
        stopped.Stop();
        Timers.After(TimeSpan.FromMilliseconds(20), () =>
        {
            firedOn = Environment.CurrentManagedThreadId;
            elapsed.Set();
        });

        // The wait blocks the test's own thread, so the callback can only run on another one. The
        // five seconds are a limit for a failing run, not the expected time.
        Assert.True(elapsed.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(mainThread, firedOn);
        // The stopped timer was due at 30 ms, so this delay goes well past the moment it would
        // have fired.
        await Task.Delay(80);
        Assert.False(stoppedFired);
    }

    [Fact]
    public void A_disposed_host_fires_nothing_it_armed()
    {
        var fired = false;
        var host = new TestHost();
        Timers.After(TimeSpan.FromMilliseconds(10), () => fired = true);
        host.Dispose();
        // Stepping a second host shows that the timer was not handed on to whichever host comes
        // next.
        using var next = new TestHost();
        next.Step(1);
        Assert.False(fired);
    }
}
