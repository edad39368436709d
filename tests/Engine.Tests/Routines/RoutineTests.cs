/*
 * Tests routines, the enumerators that a component runs across frames, and delayed calls.
 * StartRoutine runs the body at once up to its first yield, and the value yielded decides when the
 * host's frame steps resume it. Most tests write marks to a log and compare its order, so they
 * check when code ran as well as that it ran. The returned handle tells whether a routine is done
 * and whether it was stopped early.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Component;

    /// <summary>
    /// The caller owns the host and has to dispose it, which is why the tests put it in a using
    /// variable straight away.
    /// </summary>
    private static (TestHost Host, Runner Runner) Setup(float frame = 0.1f)
    {
        var host = new TestHost(frame);
        return (host, new SceneObject("runner").AddComponent<Runner>());
    }

    /// <summary>
    /// The mark before the yield shows when the routine started, the one after it when the wait was
    /// over.
    /// </summary>
    private static IEnumerator Marks(List<string> log, object? wait, string label)
    {
        log.Add(label + ":start");
        yield return wait;
        log.Add(label + ":end");
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(float timeScale, bool scaledDone)
    {
        var (host, runner) = Setup();
        using var _ = host;
        Time.TimeScale = timeScale;
        var log = new List<string>();
        var scaled = runner.StartRoutine(Marks(log, Wait.Seconds(1), "scaled"));
        var real = runner.StartRoutine(Marks(log, Wait.RealSeconds(1), "real"));
        // In 1.05 real seconds the scaled clock moves 1.05, 0 or 0.525 seconds, so the one second
        // wait ends only at full speed.
        host.Step(1.05);

        Assert.Equal(scaledDone, scaled.IsDone);
        Assert.True(real.IsDone);
    }

    [Fact]
    public void A_routine_survives_switching_the_component_off_and_ends_on_deactivation()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = runner.StartRoutine(Forever());
        runner.Enabled = false;
        host.StepFrames(3);
        // One tick comes from StartRoutine itself and three from the frames, even though the
        // component is disabled.
        Assert.Equal(4, ticks);
        Assert.False(routine.IsDone);

        runner.SceneObject.SetActive(false);
        host.StepFrames(2);
        Assert.Equal(4, ticks);
        Assert.True(routine.IsDone);
        // WasStopped tells a routine that was cut off from one that ran to its end; IsDone is true
        // for both.
        Assert.True(routine.WasStopped);
    }

    [Fact]
    public void Nested_routines_waits_and_operations_resume_their_caller()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        var flag = false;
        IEnumerator Outer()
        {
            log.Add("outer");
            // A bare enumerator is run as part of this routine, while the handle yielded further
            // down belongs to a routine started separately.
            yield return Marks(log, null, "nested");
            var other = runner.StartRoutine(Marks(log, Wait.Seconds(0.3), "other"));
            yield return other;
            log.Add("after other");
            yield return Wait.Until(() => flag);
            log.Add("after until");
            yield return Wait.EndOfFrame;
            log.Add("after end of frame");
            yield return "anything else";
            log.Add("done");
        }
        var outer = runner.StartRoutine(Outer());
        Assert.Equal(["outer", "nested:start"], log);
        // One frame ends the nested wait and 0.3 seconds take about three more, so five frames
        // reach the Until, which holds while flag is false.
        host.StepFrames(5);
        Assert.Equal(["outer", "nested:start", "nested:end", "other:start", "other:end", "after other"], log);
        flag = true;
        // Until and EndOfFrame both pass in these two frames, and the string, which is no kind of
        // wait, holds the routine up for a frame at most.
        host.StepFrames(2);
        Assert.True(outer.IsDone);
        Assert.False(outer.WasStopped);
        Assert.Equal("done", log[^1]);
    }

    [Fact]
    public void Stopping_a_finished_routine_handle_never_touches_a_later_one()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        var first = runner.StartRoutine(Marks(log, null, "first"));
        host.StepFrame();
        Assert.True(first.IsDone);
        var second = runner.StartRoutine(Marks(log, null, "second"));
        // The handle still refers to the finished routine, so stopping it does nothing to the
        // second one on the same component.
        runner.StopRoutine(first);
        host.StepFrame();
        Assert.Contains("second:end", log);
        Assert.False(second.WasStopped);
    }

    [Fact]
    public void Fixed_update_waits_and_a_failing_routine_is_logged()
    {
        var (host, runner) = Setup(0.05f);
        using var _ = host;
        // The capture has to be open before the frame in which the routine throws.
        using var capture = Log.Capture();
        var log = new List<string>();
        runner.StartRoutine(Marks(log, Wait.FixedUpdate, "fixed"));
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var broken = runner.StartRoutine(Broken());
        // The exception does not come out of StepFrame: it ends that routine and is logged as an
        // error, and the other routine still finishes.
        host.StepFrame();
        Assert.Contains("fixed:end", log);
        Assert.True(broken.IsDone);
        Assert.True(capture.Contains(Diagnostics.LogLevel.Error, "boom"));
    }

    [Fact]
    public void Delayed_calls_run_in_scaled_time_and_can_be_cancelled()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var calls = new List<string>();
        runner.Invoke(() => calls.Add("kept"), 0.5f);
        var cancelled = runner.Invoke(() => calls.Add("cancelled"), 0.5f);
        runner.CancelInvoke(cancelled);
        // 0.45 seconds is just short of the delay and the next 0.1 passes it, so the call falls in
        // the second step.
        host.Step(0.45);
        Assert.Empty(calls);
        host.Step(0.1);
        Assert.Equal(["kept"], calls);
    }
}
