using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Engine.Timing;
using Bench.Rendering;
using Samples.Missions;

namespace Bench.Mission;

/// <summary>
/// Window frame times of the busiest mission at 1280x720 through the scope: the harbor master's
/// quay at dusk over the generated harbor, with its traffic on the harbor road, the arms truck
/// looping through the gate, the bodyguards and the walkers, the view turning back and forth.
/// Reports the median against the 16.7 ms of a 60 Hz frame, and the medians of alternating blocks
/// with the shop window's mirror on and off; the mirror-on median is held to the budget.
/// </summary>
internal static class BusiestMissionBenchmark
{
    public const string Mission = "City1_N10";

    private const int WarmUpFrames = 90;
    private const int MeasuredFrames = 400;
    private const double FrameSeconds = 1.0 / 60.0;
    private const double BudgetMs = 16.7;
    private const float TurnSpeed = 12f;

    public static int Run()
    {
        var watch = new RealClock();
        var clock = new ManualClock();
        using var host = new EngineHost(clock);
        host.Time.TargetFrameRate = 0; // no pacing: time the frame, not the wait
        AppPaths.Configure(Directory.CreateTempSubdirectory("longshot-bench-").FullName);
        using var backend = new RaylibBackend(host);
        GameScenes.Register(host);
        CityGenerator.Register(host.Scenes);
        MissionLayoutScenes.Register(host.Scenes);
        MissionPlayCheckScene.Register(host.Scenes);
        host.Scenes.LoadSceneAsync(MissionPlayCheckScene.ScopePrefix + Mission);

        var frame = 0;
        void Frame()
        {
            clock.Advance(FrameSeconds);
            if (LevelController.Instance is { State: LevelController.LevelState.Sniping, Player.CameraMovement: { } aiming })
                aiming.InsertInput = new Vector2(frame / 150 % 2 == 0 ? TurnSpeed : -TurnSpeed, 0f);
            frame++;
            host.RunFrame();
        }
        while (LevelController.Instance is not { State: LevelController.LevelState.Sniping, HUD: not null }) Frame();
        LevelController.Instance.HUD!.ChangeZoomValue(0.6f);
        for (var i = 0; i < WarmUpFrames; i++) Frame();
        // A level paces itself as it sets up, during the warm-up; time the frame, not the wait.
        host.Time.TargetFrameRate = 0;
        var aiming = LevelController.Instance.Player!.CameraMovement!.IsAiming;
        var cars = global::Engine.Core.EngineObject.FindObjectsOfType<NPCarPathAgent>().Count;
        var people = LevelController.Instance.PersonList.Count;
        var times = new List<double>(MeasuredFrames);
        var mirrors = new MirrorBlocks();
        mirrors.Find();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            mirrors.Before(i);
            var start = watch.RealSeconds;
            Frame();
            var ms = (watch.RealSeconds - start) * 1000.0;
            times.Add(ms);
            mirrors.Record(i, ms);
        }
        host.Quit();

        var median = FrameStats.Median(mirrors.On);
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"{Mission} over its city, {people} people and {cars} cars, {MeasuredFrames} frames after {WarmUpFrames} warm-up frames, 1280x720, scope {(aiming ? "on" : "never came up")}");
        Console.WriteLine($"median {Ms(FrameStats.Median(times))} ms (p90 {Ms(FrameStats.Percentile(times, 0.9))} ms), budget {Ms(BudgetMs)} ms");
        Console.WriteLine(mirrors.Report());
        return aiming && median <= BudgetMs ? 0 : 1;
    }
}
