// The game's file access: the saves, the designers' table exports, the updater's archives and the
// simulated SDK's record all reach the disk through here, and nowhere else in the game.
#pragma warning disable RS0030

/// <summary>
/// Every file the game's own code reads or writes, by full path. Callers decide the names and
/// catch what the disk throws; the writes that replace a file go through a temporary one.
/// </summary>
internal static class GameFiles
{
    public static bool Exists(string path) => File.Exists(path);

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(path);

    public static string ReadText(string path) => File.ReadAllText(path);

    public static string[] ReadLines(string path) => File.ReadAllLines(path);

    public static DateTime CreationTimeUtc(string path) => File.GetCreationTimeUtc(path);

    /// <summary>Makes the folder and its parents when missing.</summary>
    public static void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>Adds the text at the end of the file, making the file when missing.</summary>
    public static void Append(string path, string text) => File.AppendAllText(path, text);

    /// <summary>
    /// Writes the bytes to a new file, flushed to the disk, so a rename that follows never exposes
    /// a file whose bytes are still only in the cache.
    /// </summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Replaces the file through path + temporarySuffix and a rename, so a failed write leaves the
    /// old file whole and a half-written one never takes the name.
    /// </summary>
    public static void WriteThroughTemporary(string path, ReadOnlySpan<byte> bytes, string temporarySuffix)
    {
        var temporary = path + temporarySuffix;
        using (var file = File.Create(temporary)) file.Write(bytes);
        File.Move(temporary, path, overwrite: true);
    }

    public static void Move(string source, string destination) => File.Move(source, destination);

    /// <summary>Puts source in destination's place, keeping what destination held as backup.</summary>
    public static void Replace(string source, string destination, string backup) => File.Replace(source, destination, backup);

    public static void Copy(string source, string destination) => File.Copy(source, destination, overwrite: true);

    public static void Delete(string path) => File.Delete(path);
}
