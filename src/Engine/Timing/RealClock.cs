using System.Diagnostics;

namespace Engine.Timing;

/// <summary>The desktop's clock: the only place that reads the machine's time.</summary>
public sealed class RealClock : IClock
{
    // The clock seam itself: every other reader of the time goes through IClock.
#pragma warning disable RS0030
    private readonly long _start = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
}
