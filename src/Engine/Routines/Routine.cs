using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A running routine. Each start makes a new handle, so a kept handle never refers to a later routine.
/// </summary>
public sealed class Routine : IAsyncOperation
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>True when it was stopped rather than running to its end.</summary>
    public bool WasStopped { get; private set; }

    float IAsyncOperation.Progress => IsDone ? 1f : 0f;

    internal RoutineWait WaitKind { get; set; }

    internal double WakeTime { get; set; }

    internal int ReadyFrame { get; set; }

    internal object? WaitTarget { get; set; }

    internal void End(bool stopped)
    {
        if (IsDone) return;
        IsDone = true;
        WasStopped = stopped;
        while (Frames.Count > 0)
        {
            if (Frames.Pop() is IDisposable disposable) disposable.Dispose();
        }
    }
}
