using System.Text;
using Engine.Storage;

/// <summary>
/// Reads and writes the designers' table exports by plain file name: they live as plain files in
/// the data directory, beside the saves.
/// </summary>
internal static class DesignerTableFiles
{
    public static string PathOf(string fileName)
    {
        if (fileName.Length == 0 || fileName.IndexOfAny(['/', '\\', '\0', ':']) >= 0 || fileName is "." or "..")
            throw new ArgumentException("Not a plain file name: " + fileName, nameof(fileName));
        return Path.Combine(AppPaths.DataDirectory, fileName);
    }

    /// <summary>Replaces the file through a temporary one, so a failed write leaves the old export whole.</summary>
    public static void Write(string fileName, string text)
    {
        var path = PathOf(fileName);
        GameFiles.CreateFolder(AppPaths.DataDirectory);
        GameFiles.WriteThroughTemporary(path, Encoding.UTF8.GetBytes(text), ".tmp");
    }

    public static string? Read(string fileName)
    {
        var path = PathOf(fileName);
        return GameFiles.Exists(path) ? GameFiles.ReadText(path) : null;
    }
}
