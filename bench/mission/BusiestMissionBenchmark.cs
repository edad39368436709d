using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Engine.Timing;
using Bench.Rendering;
using Samples.Missions;
using Phase = Engine.Timing.FramePhases.Phase;

namespace Bench.Mission;

/// <summary>
/// The busiest shipped mission through the scope while the view turns back and forth: window
/// frames at 1280x720 with the engine's own split of each frame (simulation, scene drawing,
/// interface, the wait for the rasteriser), then the same mission headless, its simulation alone.
/// Both report the bytes a steady frame allocates. Held to a 60 Hz frame (median 16.7 ms, p90
/// 20 ms) in the window and 2 ms of simulation headless.
/// </summary>
internal static class BusiestMissionBenchmark
{
    private const int WarmUpFrames = 90;
    private const int MeasuredFrames = 400;
    private const double FrameSeconds = 1.0 / 60.0;
    private const double BudgetMs = 16.7;
    private const double BudgetP90Ms = 20.0;
    private const double SimulationBudgetMs = 2.0;
    private const float TurnSpeed = 12f;

    public static int Run()
    {
        var (mission, people, cars) = BusiestMission.Find();
        Console.WriteLine($"busiest mission {mission}: {people} people and up to {cars} cars in its layout");
        var window = Measure(mission, withWindow: true);
        var headless = Measure(mission, withWindow: false);
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);

        Console.WriteLine($"{mission} through the scope {(window.Aiming ? "" : "(the scope never came up) ")}over its city, {window.People} people and {window.Cars} cars, {MeasuredFrames} frames after {WarmUpFrames} warm-up frames, 1280x720");
        Console.WriteLine($"window frame   median {Ms(FrameStats.Median(window.Frames))} ms, p90 {Ms(FrameStats.Percentile(window.Frames, 0.9))} ms (budget {Ms(BudgetMs)} / {Ms(BudgetP90Ms)} ms), {window.BytesPerFrame:0} bytes allocated a frame");
        foreach (var (phase, times) in window.Phases)
            Console.WriteLine($"  {phase,-11} median {Ms(FrameStats.Median(times))} ms, p90 {Ms(FrameStats.Percentile(times, 0.9))} ms");
        Console.WriteLine($"headless simulation   median {Ms(FrameStats.Median(headless.Frames))} ms, p90 {Ms(FrameStats.Percentile(headless.Frames, 0.9))} ms (budget {Ms(SimulationBudgetMs)} ms), {headless.BytesPerFrame:0} bytes allocated a frame");

        var met = window.Aiming && FrameStats.Median(window.Frames) <= BudgetMs && FrameStats.Percentile(window.Frames, 0.9) <= BudgetP90Ms
            && FrameStats.Median(headless.Frames) <= SimulationBudgetMs;
        return met ? 0 : 1;
    }

    private sealed record Measured(List<double> Frames, List<(Phase Phase, List<double> Times)> Phases, double BytesPerFrame, int People, int Cars, bool Aiming);

    private static Measured Measure(string mission, bool withWindow)
    {
        var clock = new ManualClock();
        using var host = new EngineHost(clock);
        host.Time.TargetFrameRate = 0; // no pacing: time the frame, not the wait
        AppPaths.Configure(Directory.CreateTempSubdirectory("longshot-bench-").FullName);
        using var backend = withWindow ? new RaylibBackend(host) : null;
        GameScenes.Register(host);
        CityGenerator.Register(host.Scenes);
        MissionLayoutScenes.Register(host.Scenes);
        MissionPlayCheckScene.Register(host.Scenes);
        host.Scenes.LoadSceneAsync(MissionPlayCheckScene.StartPrefix + mission);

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
        var carCount = global::Engine.Core.EngineObject.FindObjectsOfType<NPCarPathAgent>().Count;
        var peopleCount = LevelController.Instance.PersonList.Count;

        var frames = new List<double>(MeasuredFrames);
        var phases = Enum.GetValues<Phase>().Select(p => (p, new List<double>(MeasuredFrames))).ToList();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame();
            frames.Add(host.Phases.Total);
            foreach (var (phase, times) in phases) times.Add(host.Phases[phase]);
        }
        var bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / MeasuredFrames;
        host.Quit();
        return new Measured(frames, withWindow ? phases : [], bytesPerFrame, peopleCount, carCount, aiming);
    }
}
