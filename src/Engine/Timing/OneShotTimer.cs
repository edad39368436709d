namespace Engine.Timing;

/// <summary>
/// A callback due once after a delay. On the real clock it elapses on a thread-pool thread; on a
/// manual clock the host fires it between frames once the clock has passed its due time. Either way
/// the callback must only hand work to the main thread.
/// </summary>
public sealed class OneShotTimer
{
    private readonly Action _callback;
    private int _state;

    internal OneShotTimer(double dueSeconds, long sequence, Action callback)
    {
        DueSeconds = dueSeconds;
        Sequence = sequence;
        _callback = callback;
    }

    /// <summary>The clock's real seconds at which the timer elapses.</summary>
    public double DueSeconds { get; }

    /// <summary>Fired or stopped: it will not run (again).</summary>
    public bool IsDone => Volatile.Read(ref _state) != 0;

    internal long Sequence { get; }

    internal System.Threading.Timer? Backing { get; set; }

    /// <summary>Keeps the callback from running, unless it already started.</summary>
    public void Stop()
    {
        if (Interlocked.Exchange(ref _state, 2) != 0) return;
        Backing?.Dispose();
    }

    // Whichever comes first, the elapse or a stop, wins; the callback runs at most once.
    internal bool TryFire()
    {
        if (Interlocked.CompareExchange(ref _state, 1, 0) != 0) return false;
        Backing?.Dispose();
        _callback();
        return true;
    }
}
