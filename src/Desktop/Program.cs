using Desktop;
using Engine;
using Engine.Hosting;
using Engine.Maths;
using Engine.Storage;
using Engine.Timing;

var options = LaunchOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("longshot: " + error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

AppPaths.Configure(options.DataDirectory);
if (options.Seed is { } seed) Rand.Seed(seed);

if (!options.Headless)
{
    Console.Error.WriteLine("longshot: this build has no window yet; run with --headless");
    return 1;
}

// Headless: the same frame loop on a virtual clock that moves one target frame per frame.
var clock = new ManualClock();
using var host = new EngineHost(clock);
GameScenes.Register(host);
var load = host.Scenes.LoadSceneAsync(options.Scene);
if (load.Failed) return 1;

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
