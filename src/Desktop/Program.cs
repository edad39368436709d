using Desktop;
using Engine;
using Engine.Hosting;
using Engine.Maths;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Storage;
using Engine.Timing;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("longshot: " + error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

return options.Headless ? RunHeadless(options) : RunWindow(options);

// Headless: the same frame loop on a virtual clock that moves one target frame per frame, no window.
static int RunHeadless(LaunchOptions options)
{
    var clock = new ManualClock();
    using var host = new EngineHost(clock);
    Configure(options);
    BootScenes.Register(host);
    if (host.Scenes.LoadSceneAsync(options.Scene).Failed) return 1;

    var frames = 0;
    while (!host.QuitRequested && (options.Frames is null || frames < options.Frames))
    {
        clock.Advance(1.0 / Math.Max(1, host.Time.TargetFrameRate));
        host.RunFrame();
        frames++;
    }
    host.Quit();
    Log.Info($"Ran {frames} frames headless.");
    return 0;
}

// The window: real time, paced to the engine's target frame rate by the backend.
static int RunWindow(LaunchOptions options)
{
    using var host = new EngineHost(new RealClock());
    Configure(options);
    RaylibBackend backend;
    try
    {
        backend = new RaylibBackend(host);
    }
    catch (InvalidOperationException e)
    {
        Console.Error.WriteLine("longshot: " + e.Message);
        return 1;
    }
    using (backend)
    {
        using var sound = new RaylibAudio(host);
        BootScenes.Register(host);
        if (host.Scenes.LoadSceneAsync(options.Scene).Failed) return 1;

        var frames = 0;
        while (!host.QuitRequested && !backend.CloseRequested && (options.Frames is null || frames < options.Frames))
        {
            if (options.ScreenshotPath is { } path && frames + 1 == options.Frames) backend.RequestScreenshot(path);
            host.RunFrame();
            frames++;
        }
        // Closed before the last frame, or no frame count: the picture is of one more frame.
        if (options.ScreenshotPath is { } last && !backend.ScreenshotTaken)
        {
            backend.RequestScreenshot(last);
            host.RunFrame();
        }
        host.Quit();
        Log.Info($"Ran {frames} frames.");
        return options.ScreenshotPath is not null && !backend.ScreenshotTaken ? 1 : 0;
    }
}

// The run's folders and random seed belong to its host, so they are set once it exists.
static void Configure(LaunchOptions options)
{
    AppPaths.Configure(options.DataDirectory);
    if (options.Seed is { } seed) Rand.Seed(seed);
}
