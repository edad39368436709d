using Engine.Content;
using Engine.Storage;

namespace Game.Tests.App.Boot;

/// <summary>The game's boot with a level scene of the tests' own to switch to.</summary>
internal static class BootFixture
{
    public const string Level = "TestLevel";

    public static GameBoot Game(string? dataDirectory = null) => GameBoot.New()
        .InDataDirectory(dataDirectory)
        .WithScenes(static scenes => scenes.Register(Level, _ => new Engine.Core.SceneObject("level root")));

    /// <summary>
    /// Leaves a remote configuration document in the cache as an earlier run of this build (or of
    /// <paramref name="build"/>) would; call it before the boot, which reads the cache.
    /// </summary>
    public static void CacheRemoteConfig(string document, string? build = null)
    {
        build ??= new Framework.BuildInfo(Resources.Load<TextAsset>("BuildInfo")!.Text).BuildNumber!;
        Preferences.SetString(RemoteConfig.PrefsKeyCacheVersion, build);
        Preferences.SetString(RemoteConfig.PrefsKeyCacheData, document);
    }
}
