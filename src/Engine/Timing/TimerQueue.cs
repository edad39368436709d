namespace Engine.Timing;

/// <summary>
/// One host's one-shot timers. On the real clock each is a thread-pool timer; on a manual clock
/// (tests, headless and fixed-step runs) they wait here until the host's frame finds the clock past
/// their due time, so a run on a virtual clock fires them at the same frames every time.
/// </summary>
internal sealed class TimerQueue(IClock clock)
{
    private readonly List<OneShotTimer> _pending = [];
    private readonly List<OneShotTimer> _due = [];
    private long _sequence;

    public OneShotTimer Start(TimeSpan delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (delay < TimeSpan.Zero) delay = TimeSpan.Zero;
        var timer = new OneShotTimer(clock.RealSeconds + delay.TotalSeconds, Interlocked.Increment(ref _sequence), callback);
        lock (_pending) _pending.Add(timer);
        if (clock is ManualClock) return timer;
        timer.Backing = new System.Threading.Timer(_ => Elapse(timer), null, delay, Timeout.InfiniteTimeSpan);
        return timer;
    }

    /// <summary>On a manual clock: fires, oldest due first, every timer the clock has passed.</summary>
    public void FireDue()
    {
        if (clock is not ManualClock) return;
        var now = clock.RealSeconds;
        lock (_pending)
        {
            if (_pending.Count == 0) return;
            foreach (var timer in _pending)
                if (timer.IsDone || timer.DueSeconds <= now) _due.Add(timer);
            foreach (var timer in _due) _pending.Remove(timer);
        }
        _due.Sort(static (a, b) => a.DueSeconds != b.DueSeconds ? a.DueSeconds.CompareTo(b.DueSeconds) : a.Sequence.CompareTo(b.Sequence));
        try
        {
            foreach (var timer in _due) timer.TryFire();
        }
        finally
        {
            _due.Clear();
        }
    }

    /// <summary>The host is gone: nothing it armed may fire into a later run.</summary>
    public void StopAll()
    {
        OneShotTimer[] all;
        lock (_pending)
        {
            all = [.. _pending];
            _pending.Clear();
        }
        foreach (var timer in all) timer.Stop();
    }

    private void Elapse(OneShotTimer timer)
    {
        lock (_pending) _pending.Remove(timer);
        timer.TryFire();
    }
}
