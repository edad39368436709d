/// <summary>
/// The updater's own storage, the downloaded archives in a folder of the data directory: every name
/// is checked to stay inside its folder before it becomes a path.
/// </summary>
internal sealed class UAssetBundleFiles
{
    public UAssetBundleFiles(string root) => Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;

    public string Root { get; }

    /// <summary>A plain file name whose full path stays directly inside the folder.</summary>
    public bool IsSafeName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\0', ':']) < 0
        && Path.GetDirectoryName(Path.GetFullPath(Path.Combine(Root, name))) + Path.DirectorySeparatorChar == Root;

    public string PathOf(string fileName) =>
        IsSafeName(fileName) ? Path.Combine(Root, fileName) : throw new ArgumentException("Not a plain file name: " + fileName);

    public bool Exists(string fileName) => GameFiles.Exists(PathOf(fileName));

    /// <summary>The file's bytes, or null when it is missing or cannot be read.</summary>
    public byte[]? Read(string fileName)
    {
        try
        {
            var path = PathOf(fileName);
            return GameFiles.Exists(path) ? GameFiles.ReadBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file, so a half-written file never takes the name.</summary>
    public bool Write(string fileName, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(fileName);
        try
        {
            GameFiles.CreateFolder(Root);
            GameFiles.WriteThroughTemporary(path, bytes, ".part");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"The updater cannot write {fileName}: {e.Message}");
            return false;
        }
    }
}
