using Engine;

public sealed partial class Analytics
{
    /// <summary>A bundle reached the cache; no channel takes the event in this build.</summary>
    public static void BundleDownloaded(string name) => Log.Info("Bundle downloaded: " + name);

    /// <summary>A bundle's download failed; no channel takes the event in this build.</summary>
    public static void BundleDownloadError(string name, string error) => Log.Info($"Bundle download error: {name} {error}");
}
