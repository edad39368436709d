/*
 * Exercises typed routines, which run an IEnumerator until it yields a value of the asked type.
 * Each test starts a body on the shared owner component, moves time on through the host, then
 * reads Value, HasValue or IsCancelled. Between them they cover the ways a routine can end: with a
 * value, without one, by an exception and by Cancel.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Framework;

namespace Game.Tests.App;

public sealed class CoroutineTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Component _owner;

    /// <summary>
    /// The host is created by its field initializer, which runs before this body, so it already
    /// exists when the owner is added.
    /// </summary>
    public CoroutineTests() => _owner = new SceneObject("Owner").AddComponent<RoutineOwner>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_value_of_the_type_ends_the_routine_and_waits_pass_through()
    {
        var steps = 0;
        // The count is 1 after the start and 2 after the wait. The string is passed over, 42 ends
        // the routine, and the third increment is not reached.
        IEnumerator Body()
        {
            steps++;
            yield return Wait.RealSeconds(1);
            steps++;
            yield return "not a number";
            yield return 42;
            steps++;
        }
        var finished = 0;

        var routine = _owner.StartCoroutine<int>(Body());
        routine.Finished += () => finished++;
        // Three frames stay short of the one-second wait; the 1.1 step below goes past it.
        _host.StepFrames(3);
        Assert.False(routine.HasValue);
        _host.Step(1.1);

        Assert.True(routine.HasValue);
        Assert.Equal(42, routine.Value);
        Assert.Equal(42, (int)routine);
        Assert.Equal(2, steps);
        Assert.Equal(1, finished);
        Assert.True(routine.InternalCoroutine.IsDone);
    }

    [Fact]
    public void A_value_on_the_first_step_finishes_at_once()
    {
        // No frame is stepped here: starting the routine already runs the body to its first yield.
        var routine = _owner.StartCoroutine<string>(Yield("ready"));

        Assert.Equal("ready", routine.Value);
        Assert.True(((Routine)routine).IsDone);
    }

    [Fact]
    public void A_routine_that_ends_without_a_value_has_none()
    {
        // Neither null nor a string is an int, so the body runs out without giving a value.
        var routine = _owner.StartCoroutine<int>(Yield(null, "text"));
        _host.StepFrames(3);

        Assert.False(routine.HasValue);
        Assert.Throws<InvalidOperationException>(() => routine.Value);
    }

    [Fact]
    public void A_failure_is_raised_by_the_value_and_survives_cancel()
    {
        IEnumerator Failing()
        {
            yield return null;
            throw new FormatException("bad row");
        }
        var routine = _owner.StartCoroutine<int>(Failing());
        _host.StepFrame();

        // The routine has already failed, so cancelling must not replace the stored exception.
        routine.Cancel();

        Assert.Equal("bad row", Assert.Throws<FormatException>(() => routine.Value).Message);
        Assert.False(routine.IsCancelled);
    }

    [Fact]
    public void Cancel_stops_the_routine_and_finishes_once()
    {
        var reached = false;
        IEnumerator Slow()
        {
            yield return Wait.RealSeconds(5);
            reached = true;
            yield return 1;
        }
        var finished = 0;
        var routine = _owner.StartCoroutine<int>(Slow());
        routine.Finished += () => finished++;

        routine.Cancel();
        // The second call must not raise Finished again.
        routine.Cancel();
        // Six seconds outlast the five-second wait, so a body still running would set the reached
        // flag.
        _host.Step(6);

        Assert.True(routine.IsCancelled);
        Assert.False(reached);
        Assert.Equal(1, finished);
        Assert.True(routine.InternalCoroutine.WasStopped);
        Assert.Throws<OperationCanceledException>(() => routine.Value);
    }

    private static IEnumerator Yield(params object?[] values)
    {
        foreach (var v in values) yield return v;
    }

    private sealed class RoutineOwner : Component;
}
