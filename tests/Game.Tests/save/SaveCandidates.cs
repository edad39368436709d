using Engine.Storage;
using Framework;

namespace Game.Tests.Save;

/// <summary>Writes candidate save files where the game looks for them, before it boots.</summary>
internal static class SaveCandidates
{
    public static string Main => Path.Combine(AppPaths.PersistentDataPath, "savegame");

    public static string Internal => Path.Combine(AppPaths.FilesDirectory, "savegame");

    /// <summary>A save whose profile has the level (none: no "XPLevel" key) and an XP value that tells the files apart.</summary>
    public static SaveDocument Document(int? level, int xp)
    {
        var profile = new SaveObject { ["XP"] = xp };
        if (level is { } l) profile["XPLevel"] = l;
        return new SaveDocument(new SaveObject { ["UserProfile"] = profile });
    }

    public static void Write(string basePath, int? level, int xp)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(basePath)!);
        Assert.True(Document(level, xp).Save(basePath, global::App.DefaultSaveGameKey));
    }
}
