namespace Engine.Storage;

/// <summary>
/// Reads and writes whole text files. A write goes through a temporary file and a rename, so a
/// crash mid-write leaves the previous file whole rather than half a new one.
/// </summary>
public static class TextFiles
{
    /// <summary>A folder of the data directory, made when missing.</summary>
    public static string DataFolder(string name)
    {
        var folder = Path.Combine(AppPaths.DataDirectory, name);
#pragma warning disable RS0030 // The storage layer: small text files of the game's own, under the data directory.
        Directory.CreateDirectory(folder);
#pragma warning restore RS0030
        return folder;
    }

    /// <summary>The file's text; empty when it does not exist.</summary>
#pragma warning disable RS0030 // The storage layer: small text files of the game's own, under the data directory.
    public static string Read(string path) => File.Exists(path) ? File.ReadAllText(path) : "";
#pragma warning restore RS0030

    public static void WriteAtomically(string path, string text)
    {
#pragma warning disable RS0030 // The storage layer: small text files of the game's own, under the data directory.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
#pragma warning restore RS0030
    }
}
