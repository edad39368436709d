using System.Globalization;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Timing;
using Samples;

namespace Bench.Rendering;

/// <summary>
/// Frame times of the render check at 1280x720 with the scope on: the engine's scene through
/// the backend against the same geometry drawn with raw Raylib calls, in one window and one
/// run, alternating in blocks so both see the same machine. Reports the medians, their ratio and
/// the bytes the engine's frames allocate (a steady frame should allocate none), with the engine's
/// frame split into its phases. Held to the engine taking at most 0.6 of the raw draw's time.
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;
    private const int Block = 50;
    private const double FrameSeconds = 1.0 / 60.0;
    private const double MostRatio = 0.6;

    public static int Run(string[] args)
    {
        var watch = new RealClock();
        var clock = new ManualClock();
        using var host = new EngineHost(clock);
        host.Time.TargetFrameRate = 0; // no pacing: time the drawing, not the wait
        using var backend = new RaylibBackend(host);
        GameScenes.Register(host);
        CheckScenes.Register(host.Scenes);
        host.Scenes.LoadSceneAsync(RenderCheckScene.Name);
        using var raw = new RawCityRenderer(CityLayout.Generate());

        var engineTimes = new List<double>(MeasuredFrames);
        var rawTimes = new List<double>(MeasuredFrames);
        var engineBytes = new List<long>(MeasuredFrames);
        var phases = Enum.GetValues<FramePhases.Phase>().Select(p => (Phase: p, Times: new List<double>(MeasuredFrames))).ToList();
        var rawTime = 0f;
        void EngineFrame()
        {
            clock.Advance(FrameSeconds);
            host.RunFrame();
        }
        void RawFrame()
        {
            rawTime += (float)FrameSeconds;
            raw.DrawFrame(rawTime);
        }
        void Time(Action frame, List<double>? into, List<long>? bytes = null)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = watch.RealSeconds;
            frame();
            into?.Add((watch.RealSeconds - start) * 1000.0);
            bytes?.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            Time(EngineFrame, null);
            Time(RawFrame, null);
        }
        while (engineTimes.Count < MeasuredFrames)
        {
            for (var i = 0; i < Block; i++)
            {
                Time(EngineFrame, engineTimes, engineBytes);
                foreach (var (phase, times) in phases) times.Add(host.Phases[phase]);
            }
            for (var i = 0; i < Block; i++) Time(RawFrame, rawTimes);
        }
        host.Quit();

        var engine = FrameStats.Median(engineTimes);
        var plain = FrameStats.Median(rawTimes);
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"render check, {MeasuredFrames} frames each after {WarmUpFrames} warm-up frames, 1280x720, scope on");
        Console.WriteLine($"engine median {Ms(engine)} ms (p90 {Ms(FrameStats.Percentile(engineTimes, 0.9))} ms)");
        Console.WriteLine("  " + string.Join(", ", phases.Select(p => $"{p.Phase} {Ms(FrameStats.Median(p.Times))} ms")));
        Console.WriteLine($"raw    median {Ms(plain)} ms (p90 {Ms(FrameStats.Percentile(rawTimes, 0.9))} ms)");
        Console.WriteLine($"ratio  {(engine / plain).ToString("0.000", CultureInfo.InvariantCulture)} (engine / raw)");
        Console.WriteLine($"engine allocated {engineBytes.Sum() / engineBytes.Count} bytes per frame on average (most in one frame {engineBytes.Max()}, {engineBytes.Count(b => b > 0)} of {engineBytes.Count} frames allocated)");
        return engine <= MostRatio * plain ? 0 : 1;
    }
}
