/*
 * Steps each routine as a stack of enumerators, where the top one runs until it yields something
 * to wait for. Start runs the first step itself, Step advances the body, and Park records the wait
 * on the routine. The Resume passes later test that wait and call Step again when it is met.
 * Finish ends a routine but leaves it in the list, so IsDone must be checked on every walk until
 * Compact drops it. SceneObject.RunningRoutines counts the live routines per object and must stay
 * in step with the list.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Routines;

/// <summary>Drives the routines of one host at their points in the frame.</summary>
internal sealed class RoutineScheduler(EngineHost host)
{
    private readonly List<Routine> _running = [];
    private bool _hasEnded;

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // A refused start still returns a handle, already done and stopped. It is ended directly
        // rather than through Finish, because it was never listed or counted.
        if (!owner.IsAlive() || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on {owner.SceneObject.Name}: the object is inactive or destroyed.");
            routine.End(stopped: true);
            return routine;
        }
        _running.Add(routine);
        // Listing and counting come before the first step, since a body that ends within that step
        // reaches Finish, which takes the count down again.
        owner.SceneObject.RunningRoutines++;
        Step(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone) return;
        Finish(routine, stopped: true);
    }

    public void StopAll(Component owner)
    {
        // The count belongs to the object, not to one component, so zero allows skipping the scan
        // but a higher count still needs the owner check below.
        if (owner.SceneObject.RunningRoutines == 0) return;
        foreach (var r in _running)
            if (!r.IsDone && r.Owner == owner) Finish(r, stopped: true);
    }

    public void StopAllOn(SceneObject obj)
    {
        if (obj.RunningRoutines == 0) return;
        foreach (var r in _running)
            if (!r.IsDone && r.Owner.SceneObject == obj) Finish(r, stopped: true);
    }

    /// <summary>After Update: next-frame yields, timed waits, predicates, operations and other routines.</summary>
    public void ResumeFrame() => Resume(static (r, h) => r.WaitKind switch
    {
        RoutineWait.NextFrame => true,
        RoutineWait.ScaledTime => h.Time.Time >= r.WakeTime,
        RoutineWait.RealTime => h.Time.RealtimeSinceStartup >= r.WakeTime,
        RoutineWait.Predicate => ((Func<bool>)r.WaitTarget!)(),
        RoutineWait.Operation => ((IAsyncOperation)r.WaitTarget!).IsDone,
        _ => false,
    }, frameGated: true);

    public void ResumeFixed() => Resume(static (r, _) => r.WaitKind == RoutineWait.FixedUpdate, frameGated: false);

    public void ResumeEndOfFrame() => Resume(static (r, _) => r.WaitKind == RoutineWait.EndOfFrame, frameGated: false);

    /// <summary>
    /// Must not run during a Resume pass, which walks the list by index up to a count taken
    /// beforehand; removing entries would shift or overrun it.
    /// </summary>
    public void Compact()
    {
        if (!_hasEnded) return;
        _running.RemoveAll(r => r.IsDone);
        _hasEnded = false;
    }

    private void Resume(Func<Routine, EngineHost, bool> ready, bool frameGated)
    {
        var frame = host.Time.FrameCount;
        // Routines started during this pass land beyond this count. They have already had their
        // first step in Start, so they are first tested in a later pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            // A routine parked in frame 10 has ReadyFrame 11, so even a zero-second wait or a true
            // predicate holds it until frame 11. The fixed-step and end-of-frame passes skip this
            // test and can resume a routine in the frame it was parked.
            if (frameGated && r.ReadyFrame > frame) continue;
            bool isReady;
            try
            {
                isReady = ready(r, host);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"A routine's wait condition on {r.Owner.SceneObject.Name} failed");
                Finish(r, stopped: true);
                continue;
            }
            if (isReady) Step(r);
        }
    }

    private void Step(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"A routine on {r.Owner.SceneObject.Name} failed");
                Finish(r, stopped: false);
                return;
            }
            if (r.IsDone) return; // it stopped itself or its object went away meanwhile
            if (!moved)
            {
                // Popped before it is disposed, so that Routine.End, which disposes whatever is
                // left on the stack, does not meet it again.
                r.Frames.Pop();
                if (top is IDisposable disposable) disposable.Dispose();
                if (r.Frames.Count == 0)
                {
                    Finish(r, stopped: false);
                    return;
                }
                continue; // the routine that waited on the nested one goes on at once
            }
            if (top.Current is IEnumerator nested)
            {
                // A nested enumerator takes its first step in this same call, with no frame lost.
                // A yielded Routine is not an enumerator, so it goes to Park and is awaited as an
                // operation.
                r.Frames.Push(nested);
                continue;
            }
            Park(r, top.Current);
            return;
        }
    }

    private void Park(Routine r, object? yielded)
    {
        r.ReadyFrame = host.Time.FrameCount + 1;
        r.WaitTarget = null;
        switch (yielded)
        {
            case Wait.SecondsWait s:
                r.WaitKind = s.Scaled ? RoutineWait.ScaledTime : RoutineWait.RealTime;
                // The wake time is absolute on the chosen clock: 2 seconds asked for at time 12.5
                // gives 14.5, and the first frame pass at or after that resumes the routine.
                r.WakeTime = (s.Scaled ? host.Time.Time : host.Time.RealtimeSinceStartup) + s.Duration;
                break;
            case Wait.FrameWait f:
                r.WaitKind = f.Point == Wait.FramePoint.EndOfFrame ? RoutineWait.EndOfFrame : RoutineWait.FixedUpdate;
                break;
            case Wait.UntilWait u:
                r.WaitKind = RoutineWait.Predicate;
                r.WaitTarget = u.Predicate;
                break;
            case IAsyncOperation operation:
                r.WaitKind = RoutineWait.Operation;
                r.WaitTarget = operation;
                break;
            default:
                // null and any other value: resume next frame.
                r.WaitKind = RoutineWait.NextFrame;
                break;
        }
    }

    private void Finish(Routine r, bool stopped)
    {
        // Ending twice would lower the object's count twice for one start, so a finished routine
        // is left alone.
        if (r.IsDone) return;
        r.End(stopped);
        r.Owner.SceneObject.RunningRoutines--;
        _hasEnded = true;
    }
}
