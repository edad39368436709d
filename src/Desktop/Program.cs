using Desktop;
using Engine;
using Engine.Hosting;
using Engine.Maths;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Storage;
using Engine.Timing;
using Samples;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("longshot: " + error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

return options.Headless ? RunHeadless(options) : RunWindow(options);

// Headless: the tests' loop on a virtual clock, no window. A frame lasts the fixed step if one is
// given, else one frame of the game's target frame rate.
static int RunHeadless(LaunchOptions options)
{
    var clock = new ManualClock(options.ClockStartUtc);
    using var data = new RunDataFolder(options);
    using var host = new EngineHost(clock);
    Configure(options, data);
    var runner = new ManualRunner(host, clock);
    if (!Start(host, options)) return 1;

    var frames = 0;
    var opener = new ScreenOpener(options.Screen);
    while (!host.QuitRequested && (options.Frames is null || frames < options.Frames))
    {
        runner.StepFrame(options.FixedFrameSeconds ?? 1.0 / Math.Max(1, host.Time.TargetFrameRate));
        opener.AfterFrame();
        frames++;
    }
    host.Quit();
    Log.Info($"Ran {frames} frames headless.");
    return 0;
}

// The window, paced to the engine's target frame rate by the backend, unless it runs on the virtual clock.
static int RunWindow(LaunchOptions options)
{
    using var data = new RunDataFolder(options);
    var (windowHost, runFrame) = WindowHost(options.FixedFrameSeconds, options.ClockStartUtc);
    using var host = windowHost;
    Configure(options, data);
    RaylibBackend backend;
    try
    {
        backend = new RaylibBackend(host) { Paced = options.FixedFrameSeconds is null };
    }
    catch (InvalidOperationException e)
    {
        Console.Error.WriteLine("longshot: " + e.Message);
        return 1;
    }
    using (backend)
    {
        if (options.ReplayPath is { } replay)
        {
            try
            {
                backend.Replay = InputScript.Parse(File.ReadAllText(replay));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine("longshot: --replay " + replay + ": " + e.Message);
                return 2;
            }
        }
        using var sound = new RaylibAudio(host);
        if (!Start(host, options)) return 1;

        var frames = 0;
        var opener = new ScreenOpener(options.Screen);
        var background = new BackgroundWatch(host);
        while (!host.QuitRequested && !backend.CloseRequested && (options.Frames is null || frames < options.Frames))
        {
            if (options.ScreenshotPath is { } path && frames + 1 == options.Frames) backend.RequestScreenshot(path);
            runFrame();
            opener.AfterFrame();
            background.AfterFrame(backend.Minimized);
            frames++;
        }
        // Closed before the last frame, or no frame count: the picture is of one more frame.
        if (options.ScreenshotPath is { } last && !backend.ScreenshotTaken)
        {
            backend.RequestScreenshot(last);
            runFrame();
        }
        host.Quit();
        Log.Info($"Ran {frames} frames.");
        return options.ScreenshotPath is not null && !backend.ScreenshotTaken ? 1 : 0;
    }
}

// The run's folders and random seed belong to its host, so they are set once it exists.
static void Configure(LaunchOptions options, RunDataFolder data)
{
    AppPaths.Configure(data.Path);
    Application.IsEditor = options.Editor;
    if (options.Seed is { } seed) Rand.Seed(seed);
    if (options.AdsSettings is { } ads) SimulatedAndroid.SimulatedAds.Overrides = ads;
    if (options.StoreSettings is { } store) SimulatedAndroid.SimulatedStore.Overrides = store;
    if (options.ContentDelaySeconds is { } delay) Bundles.LocalContentSeconds = delay;
}

// The game's scenes, the check scenes and the run's developer switches, then the first scene.
static bool Start(EngineHost host, LaunchOptions options)
{
    GameScenes.Register(host);
    CheckScenes.Register(host.Scenes);
    TestController.SwitchOn(options.Switches);
    return !host.Scenes.LoadSceneAsync(options.Scene).Failed;
}

// Real time, or with a fixed step the virtual clock of headless runs, so the run repeats exactly.
static (EngineHost Host, Action RunFrame) WindowHost(double? fixedFrameSeconds, DateTime? clockStartUtc)
{
    if (fixedFrameSeconds is not { } step)
    {
        var realTime = new EngineHost(new RealClock());
        return (realTime, realTime.RunFrame);
    }
    var clock = new ManualClock(clockStartUtc);
    var host = new EngineHost(clock);
    var runner = new ManualRunner(host, clock);
    return (host, () => runner.StepFrame(step));
}
