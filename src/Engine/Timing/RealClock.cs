using System.Diagnostics;

// The clock seam: the one place that reads the machine's clocks.
#pragma warning disable RS0030

namespace Engine.Timing;

/// <summary>The desktop's clock: the only place that reads the machine's time.</summary>
public sealed class RealClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
