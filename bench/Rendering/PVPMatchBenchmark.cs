using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Engine.Timing;
using Samples;
using Samples.Pvp;

namespace Bench.Rendering;

/// <summary>
/// Window frame times of a PVP match at 1280x720: the harbour arena at dusk with its lit windows,
/// seven bots searching, turning and shooting at each other and at the player, the HUD's PVP
/// pieces following them, while the view turns round the square. Reports the median against the
/// 16.7 ms of a 60 Hz frame, and the medians of alternating blocks with the mirrors on and off.
/// </summary>
internal static class PVPMatchBenchmark
{
    private const int WarmUpFrames = 90;
    private const int MeasuredFrames = 400;
    private const double FrameSeconds = 1.0 / 60.0;
    private const float TurnSpeed = 30f;

    public static int Run()
    {
        var watch = new RealClock();
        var clock = new ManualClock();
        using var host = new EngineHost(clock);
        host.Time.TargetFrameRate = 0; // no pacing: time the frame, not the wait
        AppPaths.Configure(Directory.CreateTempSubdirectory("longshot-bench-").FullName);
        using var backend = new RaylibBackend(host);
        GameScenes.Register(host);
        CheckScenes.Register(host.Scenes);
        host.Scenes.LoadSceneAsync(PVPCheckScene.Name);

        var frame = 0;
        void Frame()
        {
            clock.Advance(FrameSeconds);
            if (LevelController.Instance?.Player?.CameraMovement is { } aiming)
                aiming.InsertInput = new Vector2(frame / 240 % 2 == 0 ? TurnSpeed : -TurnSpeed, 0f);
            frame++;
            host.RunFrame();
        }
        while (PVPLevelController.Instance is not { State: LevelController.LevelState.Sniping } && frame < 3000) Frame();
        var match = PVPLevelController.Instance;
        if (match is null) return 1;
        // The check holds its bots for its picture; here they fight.
        foreach (var bot in match._allPVPPlayerList.OfType<PVPKiller>()) bot._searchTimer = 0f;
        match._pvpPlayer!._hp = match._pvpPlayer._curHp = 1_000_000f;

        for (var i = 0; i < WarmUpFrames; i++) Frame();
        // A level paces itself as it sets up, during the warm-up; time the frame, not the wait.
        host.Time.TargetFrameRate = 0;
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
        var shots = match._allPVPPlayerList.Sum(man => man.score);
        host.Quit();

        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"PVP match, {MeasuredFrames} frames after {WarmUpFrames} warm-up frames, 1280x720, turning, {shots} points scored");
        Console.WriteLine($"median {Ms(FrameStats.Median(times))} ms (p90 {Ms(FrameStats.Percentile(times, 0.9))} ms), target 16.7 ms");
        Console.WriteLine(mirrors.Report());
        return 0;
    }
}
