/*
 * Holds a count of seconds that only Advance moves and derives the UTC and local times from it.
 * Advance fires no timers itself: TimerQueue.FireDue later compares their due times with the
 * count.
 */
namespace Engine.Timing;

/// <summary>A clock that moves only when told: tests and headless runs.</summary>
public sealed class ManualClock : IClock
{
    private double _seconds;

    public ManualClock(DateTime? startUtc = null, TimeSpan? localOffset = null)
    {
        // SpecifyKind relabels without converting, so a local start time keeps its digits and is
        // read as UTC.
        StartUtc = DateTime.SpecifyKind(startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0), DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime StartUtc { get; set; }

    /// <summary>The device's time zone offset from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public double RealSeconds => _seconds;

    public DateTime UtcNow => StartUtc.AddTicks((long)(_seconds * TimeSpan.TicksPerSecond));

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock cannot run backwards.");
        _seconds += seconds;
    }
}
