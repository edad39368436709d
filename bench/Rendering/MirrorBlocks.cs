using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Bench.Rendering;

/// <summary>
/// Splits a run's measured frames into alternating blocks with the scene's mirrors on and off, so
/// both halves share the same load on a busy machine. The first frame of each block, where a
/// mirror builds its camera and picture again, is left out of both. Besides the frames' wall
/// times it takes the processor time the whole process (the software rasteriser's threads
/// included) spends a frame in each block, which a crowded machine does not inflate.
/// </summary>
internal sealed class MirrorBlocks(int blockFrames = 20)
{
    private readonly Process _process = Process.GetCurrentProcess();
    private List<MirrorReflection> _mirrors = [];
    private bool _on = true;
    private TimeSpan? _blockStart;

    public List<double> On { get; } = [];

    public List<double> Off { get; } = [];

    private List<double> ProcessorOn { get; } = [];

    private List<double> ProcessorOff { get; } = [];

    /// <summary>Takes the scene's mirrors, once it is set up.</summary>
    public void Find() => _mirrors = EngineObject.FindObjectsOfType<MirrorReflection>(includeInactive: true);

    /// <summary>Before measured frame <paramref name="index"/>: switches the mirrors at each block's start.</summary>
    public void Before(int index)
    {
        var place = index % blockFrames;
        if (place == 1) _blockStart = ProcessorTime();
        if (place != 0) return;
        EndBlock();
        _on = index / blockFrames % 2 == 0;
        foreach (var mirror in _mirrors) mirror.Enabled = _on;
    }

    public void Record(int index, double milliseconds)
    {
        if (index % blockFrames != 0) (_on ? On : Off).Add(milliseconds);
    }

    /// <summary>The report's lines: both medians and their difference, with the number of mirrors found.</summary>
    public string Report()
    {
        EndBlock();
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        string Line(List<double> t) => $"median {Ms(FrameStats.Median(t))} ms (p90 {Ms(FrameStats.Percentile(t, 0.9))} ms)";
        var (cpuOn, cpuOff) = (FrameStats.Median(ProcessorOn), FrameStats.Median(ProcessorOff));
        return $"mirror on ({_mirrors.Count} mirrors, {On.Count} frames)   {Line(On)}, processor {Ms(cpuOn)} ms a frame\n" +
            $"mirror off ({Off.Count} frames)   {Line(Off)}, processor {Ms(cpuOff)} ms a frame\n" +
            $"the mirror's cost   {Ms(FrameStats.Median(On) - FrameStats.Median(Off))} ms a frame, processor {Ms(cpuOn - cpuOff)} ms a frame";
    }

    private void EndBlock()
    {
        if (_blockStart is not { } start) return;
        var perFrame = (ProcessorTime() - start).TotalMilliseconds / (blockFrames - 1);
        (_on ? ProcessorOn : ProcessorOff).Add(perFrame);
        _blockStart = null;
    }

    private TimeSpan ProcessorTime()
    {
        _process.Refresh();
        return _process.TotalProcessorTime;
    }
}
