using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Engine.Timing;
using Samples;
using Samples.Shooting;

namespace Bench.Rendering;

/// <summary>
/// Window frame times of the aim check at 1280x720 while the view turns: first unzoomed (weapon
/// camera, aim mark), then in the scope view (squeezed viewport, lens overlay, wind and distance
/// marks), then zooming in and out all the while (the marks rebuilt as their scale moves), then in
/// the scope view with a shot every half second (hit tests, tracers, dust, holes, hit reactions).
/// Reports each median against the 16.7 ms of a 60 Hz frame.
/// </summary>
internal static class ShootingBenchmark
{
    private const int WarmUpFrames = 90;
    private const int MeasuredFrames = 300;
    private const double FrameSeconds = 1.0 / 60.0;
    // Degrees per second, turned back and forth so the view sweeps the blocks.
    private const float TurnSpeed = 25f;
    private const int FramesPerShot = 30;
    // One sweep of the zoom slider from its lowest scope zoom to the top and back.
    private const int FramesPerZoomSweep = 120;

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
        host.Scenes.LoadSceneAsync(ShootingCheckScene.Name);

        var frame = 0;
        var firing = false;
        var zooming = false;
        void Frame()
        {
            if (zooming && LevelController.Instance?.HUD is { } hud)
                hud.ChangeZoomValue(0.55f + 0.45f * MathF.Sin(frame * 2f * MathF.PI / FramesPerZoomSweep));
            if (firing && frame % FramesPerShot == 0) LevelController.Instance?.Player?.ShootUp();
            clock.Advance(FrameSeconds);
            if (LevelController.Instance?.Player?.CameraMovement is { } aiming)
                aiming.InsertInput = new Vector2(frame / 120 % 2 == 0 ? TurnSpeed : -TurnSpeed, frame / 200 % 2 == 0 ? 4f : -4f);
            frame++;
            host.RunFrame();
        }
        List<double> Measure()
        {
            for (var i = 0; i < WarmUpFrames; i++) Frame();
            // A level paces itself as it sets up, during the warm-up; time the frame, not the wait.
            host.Time.TargetFrameRate = 0;
            var times = new List<double>(MeasuredFrames);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = watch.RealSeconds;
                Frame();
                times.Add((watch.RealSeconds - start) * 1000.0);
            }
            return times;
        }

        var unzoomed = Measure();
        LevelController.Instance!.HUD!.ChangeZoomValue(0.6f);
        var scoped = Measure();
        var aimingNow = LevelController.Instance.Player!.CameraMovement!.IsAiming;
        zooming = true;
        var zoomed = Measure();
        zooming = false;
        LevelController.Instance.HUD!.ChangeZoomValue(0.6f);
        firing = true;
        var shots = 0;
        LevelController.Instance.Player.CurrentAmmoChanged += _ => shots++;
        var shooting = Measure();
        host.Quit();

        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine($"aim check, {MeasuredFrames} frames each after {WarmUpFrames} warm-up frames, 1280x720, turning");
        Console.WriteLine($"unzoomed median {Ms(FrameStats.Median(unzoomed))} ms (p90 {Ms(FrameStats.Percentile(unzoomed, 0.9))} ms)");
        Console.WriteLine($"scoped   median {Ms(FrameStats.Median(scoped))} ms (p90 {Ms(FrameStats.Percentile(scoped, 0.9))} ms){(aimingNow ? "" : " -- the scope view never came up")}");
        Console.WriteLine($"zooming  median {Ms(FrameStats.Median(zoomed))} ms (p90 {Ms(FrameStats.Percentile(zoomed, 0.9))} ms)");
        Console.WriteLine($"firing   median {Ms(FrameStats.Median(shooting))} ms (p90 {Ms(FrameStats.Percentile(shooting, 0.9))} ms), {shots} magazine changes");
        return aimingNow ? 0 : 1;
    }
}
