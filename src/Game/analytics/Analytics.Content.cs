/// <summary>The events of content downloads.</summary>
public sealed partial class Analytics
{
    /// <summary>A bundle reached the cache.</summary>
    public static Dictionary<string, object?> BundleDownloaded(string bundleName) =>
        new(StringComparer.Ordinal) { ["Name"] = bundleName };

    /// <summary>A bundle's download failed, with the reason the downloader gave.</summary>
    public static Dictionary<string, object?> BundleDownloadError(string bundleName, string error) =>
        new(StringComparer.Ordinal) { ["Name"] = bundleName, ["Error"] = error };
}
