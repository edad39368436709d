using Engine.Content;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.App.Boot;

/// <summary>A test host with the game's scenes registered and a level scene to switch to.</summary>
internal static class BootFixture
{
    public const string Level = "TestLevel";

    public static TestHost Start(string? dataDirectory = null)
    {
        // The levels and regions carry the player's progress, so every boot starts from freshly loaded data.
        Engine.Assets.DataAssets.Unload();
        var host = new TestHost(dataDirectory: dataDirectory);
        GameScenes.Register(host.Engine);
        host.Engine.Scenes.Register(Level, _ => new Engine.Core.SceneObject("level root"));
        return host;
    }

    /// <summary>
    /// Leaves a remote configuration document in the cache as an earlier run of this build (or of
    /// <paramref name="build"/>) would; call it before <see cref="Boot"/>, which reads the cache.
    /// </summary>
    public static void CacheRemoteConfig(string document, string? build = null)
    {
        build ??= new Framework.BuildInfo(Resources.Load<TextAsset>("BuildInfo")!.Text).BuildNumber!;
        Preferences.SetString(RemoteConfig.PrefsKeyCacheVersion, build);
        Preferences.SetString(RemoteConfig.PrefsKeyCacheData, document);
    }

    /// <summary>Boots from "Main" until the menus are loaded and the overlay has faded in.</summary>
    public static void Boot(TestHost host)
    {
        host.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
        host.RunUntil(() => global::App.Instance is not null && global::App.ScreenOverlay is { } overlay
            && !overlay.IsFading() && overlay.Color.A == 0f && host.Engine.Scenes.ActiveScene.Name == GameScenes.Menus);
    }
}
