using System.Globalization;
using Bench.Mission;
using Bench.Rendering;

namespace Bench.Characters;

/// <summary>
/// How the cost grows with the crowd: the busiest mission over its city with its own targets,
/// bystanders and traffic, and walkers spread along every street of the city's pavements in the
/// numbers of the table. The simulation headless at each size, then the whole frame in the window
/// through the scope. From 60 to 240 walkers the simulation may grow at most 4.5 times.
/// </summary>
internal static class CrowdScalingTable
{
    private const double MostGrowth = 4.5;
    private static readonly int[] _headless = [0, 60, 120, 240];
    private static readonly int[] _window = [0, 60, 120];

    /// <summary>Prints the table; true when the growth stays within bounds.</summary>
    public static bool Print()
    {
        var (mission, _, _) = BusiestMission.Find();
        var layout = MissionLayoutReader.Load(mission);
        var streets = MissionLayoutScenes.PlacesOf(layout.City).Streets;
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

        Console.WriteLine($"{mission} with walkers on the {streets.Count} streets of {layout.City}, {MissionFrames.MeasuredFrames} frames each");
        Console.WriteLine("walkers  people  cars  headless simulation median (p90)   bytes a frame");
        var medians = new Dictionary<int, double>();
        foreach (var walkers in _headless)
        {
            var run = MissionFrames.Measure(mission, withWindow: false, WithWalkers(layout, streets, walkers));
            medians[walkers] = FrameStats.Median(run.Frames);
            Console.WriteLine($"{walkers,7} {run.People,7} {run.Cars,5}  {Ms(medians[walkers]),8} ms ({Ms(FrameStats.Percentile(run.Frames, 0.9))} ms) {run.BytesPerFrame,18:0}");
        }
        var growth = medians[240] / medians[60];
        Console.WriteLine($"from 60 to 240 walkers the simulation grows {growth.ToString("0.00", CultureInfo.InvariantCulture)} times (at most {MostGrowth})");

        Console.WriteLine("walkers  people  cars  window frame median (p90)   simulation  scene  interface  present");
        foreach (var walkers in _window)
        {
            var run = MissionFrames.Measure(mission, withWindow: true, WithWalkers(layout, streets, walkers));
            var phases = string.Join("  ", run.Phases.Select(p => Ms(FrameStats.Median(p.Times)).PadLeft(9)));
            Console.WriteLine($"{walkers,7} {run.People,7} {run.Cars,5}  {Ms(FrameStats.Median(run.Frames)),8} ms ({Ms(FrameStats.Percentile(run.Frames, 0.9))} ms) {phases}");
        }
        return growth <= MostGrowth;
    }

    // The mission as written, its own strollers and walkers traded for commuters spread evenly over every street.
    private static MissionLayout WithWalkers(MissionLayout layout, IReadOnlyList<CityLayoutData.Street> streets, int walkers)
    {
        var traffic = layout.Crowd.Where(g => g.Kind == MissionLayout.CrowdKind.Traffic);
        var commuters = streets.Select((street, i) => new MissionLayout.CrowdGroup
        {
            Name = $"Benchmark Walkers {i}",
            Kind = MissionLayout.CrowdKind.Pavement,
            Street = street.Name,
            Count = walkers / streets.Count + (i < walkers % streets.Count ? 1 : 0),
        }).Where(g => g.Count > 0);
        return layout with { Crowd = [.. traffic, .. commuters] };
    }
}
