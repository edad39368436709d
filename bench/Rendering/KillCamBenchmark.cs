using System.Globalization;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Engine.Timing;
using Samples;
using Samples.KillCam;

namespace Bench.Rendering;

/// <summary>
/// Window frame times of the kill cam check's replay at 1280x720, once with the kill effect
/// (radial blur, blur and brightness on the scene camera) and once without, each measured over
/// the bullet's flight and the first of the death phase. Reports both medians against the 16.7 ms
/// of a 60 Hz frame.
/// </summary>
internal static class KillCamBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int MeasuredFrames = 240;

    public static int Run()
    {
        var effect = Measure(KillCamCheckScene.Name, out var effectSeen);
        var plain = Measure(KillCamCheckScene.PlainName, out var plainSeen);
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"kill cam, {MeasuredFrames} frames from the shot on, 1280x720");
        Console.WriteLine($"with the kill effect    median {Ms(FrameStats.Median(effect))} ms (p90 {Ms(FrameStats.Percentile(effect, 0.9))} ms){(effectSeen ? "" : " -- the kill cam never ran")}");
        Console.WriteLine($"without the kill effect median {Ms(FrameStats.Median(plain))} ms (p90 {Ms(FrameStats.Percentile(plain, 0.9))} ms){(plainSeen ? "" : " -- the kill cam never ran")}");
        return effectSeen && plainSeen ? 0 : 1;
    }

    private static List<double> Measure(string scene, out bool seen)
    {
        var watch = new RealClock();
        var clock = new ManualClock();
        using var host = new EngineHost(clock);
        host.Time.TargetFrameRate = 0; // no pacing: time the frame, not the wait
        AppPaths.Configure(Directory.CreateTempSubdirectory("longshot-bench-").FullName);
        using var backend = new RaylibBackend(host);
        GameScenes.Register(host);
        CheckScenes.Register(host.Scenes);
        host.Scenes.LoadSceneAsync(scene);

        void Frame()
        {
            clock.Advance(FrameSeconds);
            host.RunFrame();
        }
        // The level sets itself up and fires; the measure starts with the replay.
        for (var i = 0; i < 1200 && LevelController.Instance?.KillCam is not { Running: true }; i++) Frame();
        seen = LevelController.Instance?.KillCam is { Running: true };
        var times = new List<double>(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = watch.RealSeconds;
            Frame();
            times.Add((watch.RealSeconds - start) * 1000.0);
        }
        host.Quit();
        return times;
    }
}
