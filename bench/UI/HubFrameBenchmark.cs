using System.Globalization;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Engine.Timing;
using Samples;
using Samples.Menus;

namespace Bench.UI;

/// <summary>
/// Whole window frames of the hub at 1280x720: the booted game with a player a few contracts in,
/// the hub opened over its title screen with a rifle turning on the viewer beside its stats panel,
/// the top bar and the offer tiles. Reports the median and 90th percentile frame times and the
/// bytes a frame allocates.
/// </summary>
internal static class HubFrameBenchmark
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 600;
    private const double FrameSeconds = 1.0 / 60.0;

    public static int Run()
    {
        var watch = new RealClock();
        var clock = new ManualClock();
        var data = Directory.CreateTempSubdirectory("longshot-hub-bench-");
        try
        {
            using var host = new EngineHost(clock);
            AppPaths.Configure(data.FullName);
            host.Time.TargetFrameRate = 0; // no pacing: time the frame, not the wait
            using var backend = new RaylibBackend(host);
            GameScenes.Register(host);
            CheckScenes.Register(host.Scenes);
            host.Scenes.LoadSceneAsync(HubCheckScene.Name);
            void Frame()
            {
                clock.Advance(FrameSeconds);
                host.RunFrame();
            }
            for (var i = 0; i < 600 && global::App.User?.SelectedWeapon is null; i++) Frame();
            for (var i = 0; i < 30; i++) Frame();
            Menu.Control.Instance!.ShowScreenByName(MenusScene.HubScreen);
            for (var i = 0; i < WarmUpFrames; i++) Frame();

            var times = new List<double>(MeasuredFrames);
            var bytes = new List<long>(MeasuredFrames);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = watch.RealSeconds;
                Frame();
                times.Add((watch.RealSeconds - start) * 1000.0);
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            }
            host.Quit();

            string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
            var sorted = times.Order().ToArray();
            Console.WriteLine($"hub frame, {MeasuredFrames} frames after {WarmUpFrames} warm-up frames, 1280x720");
            Console.WriteLine($"median {Ms(sorted[sorted.Length / 2])} ms (p90 {Ms(sorted[(int)(sorted.Length * 0.9)])} ms, target 16.7 ms)");
            Console.WriteLine($"allocated {bytes.Sum() / bytes.Count} bytes per frame on average (most in one frame {bytes.Max()}, {bytes.Count(b => b > 0)} of {bytes.Count} frames allocated)");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
