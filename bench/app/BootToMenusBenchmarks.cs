using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Hosting;

namespace Bench.App;

/// <summary>
/// A cold start as the desktop makes it: the game's scenes and both cities' layouts registered, the
/// data read, then "Main" run until the menus stand with the fade-in done. Each start gets a fresh host
/// and data folder, so nothing carries over. Target under 2 s.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 8)]
public class BootToMenusBenchmarks
{
    private TestHost? _host;

    [IterationSetup]
    public void Setup() => global::Engine.Assets.DataAssets.Unload();

    [IterationCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _host = null;
    }

    [Benchmark]
    public void BootToMenus()
    {
        _host = new TestHost();
        GameScenes.Register(_host.Engine);
        _host.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
        var host = _host;
        host.RunUntil(() => global::App.Instance is not null && global::App.ScreenOverlay is { } overlay
            && !overlay.IsFading() && overlay.Color.A == 0f && host.Engine.Scenes.ActiveScene.Name == GameScenes.Menus, timeoutSeconds: 60);
    }
}
