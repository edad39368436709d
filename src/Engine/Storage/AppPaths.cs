using Engine.Content;
using Engine.Hosting;

namespace Engine.Storage;

/// <summary>
/// Where the game's files live. The data directory holds saves, preferences and
/// caches; the content root is the read-only "content" folder shipped next to the
/// build. Both belong to the running host, which sets them once at start (tests point
/// them at a fresh temporary directory); until then the defaults apply.
/// </summary>
public static class AppPaths
{
    public const string DataDirectoryVariable = "LONGSHOT_DATA_DIR";

    /// <summary>
    /// Sets the data directory (an explicit path wins over LONGSHOT_DATA_DIR, then
    /// $XDG_DATA_HOME/longshot, then ~/.local/share/longshot) and the content root, and
    /// creates the writable folders. Preferences opened from the old place are dropped.
    /// </summary>
    public static void Configure(string? dataDirectory = null, string? contentRoot = null)
    {
        var paths = EngineHost.Require().Paths;
        paths.DataDirectory = ResolveDataDirectory(dataDirectory);
        paths.ContentRoot = Path.GetFullPath(contentRoot ?? DefaultContentRoot);
        foreach (var directory in new[] { DataDirectory, FilesDirectory, TemporaryCachePath, ContentCachePath })
#pragma warning disable RS0030 // The storage layer: it reads the data folder settings and makes the folders.
            Directory.CreateDirectory(directory);
#pragma warning restore RS0030
        Preferences.Close();
        Resources.ClearCache();
    }

    public static string DataDirectory => Configured()?.DataDirectory ?? ResolveDataDirectory(null);

    /// <summary>The place for files that must outlive the run (saves live here).</summary>
    public static string PersistentDataPath => DataDirectory;

    /// <summary>The app's own files directory.</summary>
    public static string FilesDirectory => Path.Combine(DataDirectory, "files");

    /// <summary>Scratch space the game may lose at any time.</summary>
    public static string TemporaryCachePath => Path.Combine(DataDirectory, "cache");

    /// <summary>Downloaded content archives, inside the files directory beside the temporary cache.</summary>
    public static string ContentCachePath => Path.Combine(FilesDirectory, "ContentCache");

    public static string PreferencesFile => Path.Combine(DataDirectory, "preferences.json");

    public static string ContentRoot => Configured()?.ContentRoot ?? Path.GetFullPath(DefaultContentRoot);

    public static string ResourcesDirectory => Path.Combine(ContentRoot, "Resources");

    public static string AssetsDirectory => Path.Combine(ContentRoot, "assets");

    /// <summary>The app package's read-only data folder.</summary>
    public static string StreamingAssetsPath => Path.Combine(ContentRoot, "StreamingAssets");

    /// <summary>The read-only data folder as a file:// address, for loaders that take URLs.</summary>
    public static string StreamingAssetsUrl => new Uri(StreamingAssetsPath).AbsoluteUri;

    private static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    // The running host's folders, set up with the defaults on first use; null with no host.
    private static HostPaths? Configured()
    {
        var paths = EngineHost.Current?.Paths;
        if (paths is { DataDirectory: null }) Configure();
        return paths;
    }

    private static string ResolveDataDirectory(string? explicitDirectory) =>
#pragma warning disable RS0030 // The storage layer: it reads the data folder settings and makes the folders.
        ResolveDataDirectory(explicitDirectory, Environment.GetEnvironmentVariable,
#pragma warning restore RS0030
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string ResolveDataDirectory(string? explicitDirectory, Func<string, string?> environment,
        string home)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory)) return Path.GetFullPath(explicitDirectory);
        var fromVariable = environment(DataDirectoryVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable)) return Path.GetFullPath(fromVariable);
        // The base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "longshot");
        return Path.Combine(home, ".local", "share", "longshot");
    }
}
