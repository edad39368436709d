using Engine.Storage;

/// <summary>
/// The directories of the save candidates. On the desktop every one lies inside the game's own
/// data directory: the shared-storage folders a phone offers, which other programs can write, are
/// never read here.
/// </summary>
public static class FileSystemFinder
{
    /// <summary>The directory of the main save file, the only one written.</summary>
    public static string GetFilePath() => AppPaths.PersistentDataPath;

    /// <summary>The app's own files directory.</summary>
    public static string InternalDataPath => AppPaths.FilesDirectory;

    /// <summary>Shared external storage: none on the desktop.</summary>
    public static string? ExternalDataPath => null;

    /// <summary>Shared storage without a mount point: none on the desktop.</summary>
    public static string? NoMountDataPath => null;
}
