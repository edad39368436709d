using Engine.Storage;

/// <summary>The tools library's fixed local folders.</summary>
public static class UPathConfig
{
    /// <summary>The app package's read-only data folder.</summary>
    public static string PATH_DIR_LOCAL => AppPaths.StreamingAssetsPath;

    /// <summary>The persistent data folder.</summary>
    public static string PATH_DIR_EXTERN => AppPaths.PersistentDataPath;

    public static string PATH_DIR_TEMP => PATH_DIR_EXTERN + "/temp/";

    public static string getDirPath(UConfigType type) => PATH_DIR_EXTERN + type switch
    {
        UConfigType.XML => "/XML/",
        UConfigType.PREFAB => "/PREFAB/",
        UConfigType.TEXT => "/TEXT/",
        UConfigType.IMAGE => "/IMG/",
        _ => "/",
    };
}
