using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Samples;
using Samples.Effects;

namespace Bench.Rendering;

/// <summary>
/// Window frame times of the effects check at 1280x720: as it stands (each picture effect on its
/// monitor's camera, the monitors redrawn in turn, the mirror drawing its reflection), with every picture effect stacked on the
/// full-screen main camera as well, and with the mirror switched off, whose difference is the
/// mirror's cost, measured again as built in alternating blocks with the mirror on and off, which
/// a changing load on a shared machine cannot skew. Reports medians against the 16.7 ms of a 60 Hz frame.
/// </summary>
internal static class EffectsBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    public static int Run()
    {
        var blocks = new MirrorBlocks();
        var plain = Measure(_ => { }, blocks);
        var stacked = Measure(StackEffects);
        var noMirror = Measure(_ => { foreach (var mirror in EngineObject.FindObjectsOfType<MirrorReflection>()) mirror.Enabled = false; });
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        string Line(List<double> t) => $"median {Ms(FrameStats.Median(t))} ms (p90 {Ms(FrameStats.Percentile(t, 0.9))} ms)";
        Console.WriteLine($"effects check, {MeasuredFrames} frames, 1280x720 (target 16.7 ms)");
        Console.WriteLine($"as built (effects on the monitors, mirror on)         {Line(plain)}");
        Console.WriteLine($"every picture effect also on the full-screen camera   {Line(stacked)}");
        Console.WriteLine($"mirror off                                            {Line(noMirror)}");
        Console.WriteLine($"the mirror's cost                                     {Ms(FrameStats.Median(plain) - FrameStats.Median(noMirror))} ms a frame");
        Console.WriteLine("as built again, in alternating blocks of frames with the mirror on and off:");
        Console.WriteLine(blocks.Report());
        return 0;
    }

    private static void StackEffects(Camera main)
    {
        var obj = main.SceneObject;
        obj.AddComponent<ColorAdjustEffect>().saturation = 0.8f;
        obj.AddComponent<RadialBlur>().blurStrengh = 0.6f;
        obj.AddComponent<GlowEffect>();
        obj.AddComponent<BlurEffect>().blurSpread = 0.6f;
        obj.AddComponent<PostProcessing>().mat = new Material(Shader.Copy);
    }

    private static List<double> Measure(Action<Camera> setUp, MirrorBlocks? blocks = null)
    {
        var watch = new RealClock();
        var clock = new ManualClock();
        using var host = new EngineHost(clock);
        host.Time.TargetFrameRate = 0; // no pacing: time the frame, not the wait
        AppPaths.Configure(Directory.CreateTempSubdirectory("longshot-bench-").FullName);
        using var backend = new RaylibBackend(host);
        GameScenes.Register(host);
        CheckScenes.Register(host.Scenes);
        host.Scenes.LoadSceneAsync(EffectsCheckScene.Name);

        void Frame()
        {
            clock.Advance(FrameSeconds);
            host.RunFrame();
        }
        for (var i = 0; i < 5 && Camera.Main is null; i++) Frame();
        setUp(Camera.Main!);
        for (var i = 0; i < WarmUpFrames; i++) Frame();
        var times = new List<double>(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = watch.RealSeconds;
            Frame();
            times.Add((watch.RealSeconds - start) * 1000.0);
        }
        if (blocks is not null)
        {
            blocks.Find();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                blocks.Before(i);
                var start = watch.RealSeconds;
                Frame();
                blocks.Record(i, (watch.RealSeconds - start) * 1000.0);
            }
        }
        host.Quit();
        return times;
    }
}
