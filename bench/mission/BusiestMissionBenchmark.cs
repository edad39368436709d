using System.Globalization;
using Bench.Rendering;

namespace Bench.Mission;

/// <summary>
/// The busiest shipped mission through the scope while the view turns back and forth: window
/// frames at 1280x720 with the engine's own split of each frame (simulation, scene drawing,
/// interface, the wait for the rasteriser), then the same mission headless, its simulation alone.
/// Both report the bytes a steady frame allocates. Held to a 60 Hz frame (median 16.7 ms, p90
/// 20 ms) in the window, 2 ms of simulation headless, and a steady frame allocating nothing.
/// </summary>
internal static class BusiestMissionBenchmark
{
    private const double BudgetMs = 16.7;
    private const double BudgetP90Ms = 20.0;
    private const double SimulationBudgetMs = 2.0;

    public static int Run()
    {
        var (mission, people, cars) = BusiestMission.Find();
        Console.WriteLine($"busiest mission {mission}: {people} people and up to {cars} cars in its layout");
        var window = MissionFrames.Measure(mission, withWindow: true);
        var headless = MissionFrames.Measure(mission, withWindow: false);
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

        Console.WriteLine($"{mission} through the scope {(window.Aiming ? "" : "(the scope never came up) ")}over its city, {window.People} people and {window.Cars} cars, {MissionFrames.MeasuredFrames} frames after {MissionFrames.WarmUpFrames} warm-up frames, 1280x720");
        Console.WriteLine($"window frame   median {Ms(FrameStats.Median(window.Frames))} ms, p90 {Ms(FrameStats.Percentile(window.Frames, 0.9))} ms (budget {Ms(BudgetMs)} / {Ms(BudgetP90Ms)} ms); {window.AllocationSummary}");
        foreach (var (phase, times) in window.Phases)
            Console.WriteLine($"  {phase,-11} median {Ms(FrameStats.Median(times))} ms, p90 {Ms(FrameStats.Percentile(times, 0.9))} ms");
        Console.WriteLine($"headless simulation   median {Ms(FrameStats.Median(headless.Frames))} ms, p90 {Ms(FrameStats.Percentile(headless.Frames, 0.9))} ms (budget {Ms(SimulationBudgetMs)} ms); {headless.AllocationSummary}");

        var met = window.Aiming && FrameStats.Median(window.Frames) <= BudgetMs && FrameStats.Percentile(window.Frames, 0.9) <= BudgetP90Ms
            && FrameStats.Median(headless.Frames) <= SimulationBudgetMs && window.SteadyFrameBytes == 0 && headless.SteadyFrameBytes == 0;
        return met ? 0 : 1;
    }
}
