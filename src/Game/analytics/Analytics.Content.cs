using Engine;
using Engine.Storage;

public static partial class Analytics
{
    /// <summary>The level being started, kept so the next run knows what was played last.</summary>
    public static void PlayLevel(LevelData level)
    {
        Preferences.SetString("LastPlayedLevelId", level.UniqueId);
        Preferences.Save();
    }

    /// <summary>A bundle reached the cache; no channel takes the event in this build.</summary>
    public static void BundleDownloaded(string name) => Log.Info("Bundle downloaded: " + name);

    /// <summary>A bundle's download failed; no channel takes the event in this build.</summary>
    public static void BundleDownloadError(string name, string error) => Log.Info($"Bundle download error: {name} {error}");
}
