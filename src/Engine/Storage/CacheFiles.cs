namespace Engine.Storage;

/// <summary>Whole files under the cache folder, such as downloaded pictures.</summary>
public static class CacheFiles
{
    /// <summary>The file's bytes; null when it does not exist or cannot be read.</summary>
    public static byte[]? ReadBytes(string path)
    {
        try
        {
#pragma warning disable RS0030 // The storage layer: files the game keeps in its temporary cache folder.
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
#pragma warning restore RS0030
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
