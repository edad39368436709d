using System.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// Where the machine's time of the last frame went: the simulation (scripts, physics, routines and
/// the end-of-frame work), the drawing of the cameras, the interface over them, and the wait for the
/// rasteriser to finish the picture. The window's backend marks its phases; a headless frame is all
/// simulation. Benchmarks read it; the game's own time is the clock's.
/// </summary>
public sealed class FramePhases
{
    public enum Phase
    {
        Simulation,
        Scene,
        Interface,
        Present,
    }

    private const int PhaseCount = (int)Phase.Present + 1;

    private readonly double[] _last = new double[PhaseCount];
    private readonly double[] _current = new double[PhaseCount];
    private long _mark;

    /// <summary>Milliseconds the last finished frame spent in <paramref name="phase"/>.</summary>
    public double this[Phase phase] => _last[(int)phase];

    /// <summary>Milliseconds of the whole last finished frame.</summary>
    public double Total => _last.Sum();

    internal void BeginFrame()
    {
        Array.Clear(_current);
        _mark = Now();
    }

    /// <summary>The time since the last mark was spent in <paramref name="phase"/>.</summary>
    public void Mark(Phase phase)
    {
        var now = Now();
        _current[(int)phase] += (now - _mark) * 1000.0 / _ticksPerSecond;
        _mark = now;
    }

    internal void EndFrame()
    {
        Mark(Phase.Simulation);
        Array.Copy(_current, _last, PhaseCount);
    }

    // A frame's phases are the machine's time, never the run's clock (which a test may stop or a replay fix).
#pragma warning disable RS0030
    private static readonly double _ticksPerSecond = Stopwatch.Frequency;

    private static long Now() => Stopwatch.GetTimestamp();
#pragma warning restore RS0030
}
