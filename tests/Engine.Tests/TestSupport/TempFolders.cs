using Engine.Storage;

namespace Engine.Tests.TestSupport;

/// <summary>
/// A fresh data directory and content root for one test, installed as the app's
/// paths and deleted afterwards.
/// </summary>
public sealed class TempFolders : IDisposable
{
    public TempFolders()
    {
        Root = Path.Combine(Path.GetTempPath(), "longshot-tests", Guid.NewGuid().ToString("N"));
        DataDirectory = Path.Combine(Root, "data");
        ContentRoot = Path.Combine(Root, "content");
        Directory.CreateDirectory(ContentRoot);
        AppPaths.Configure(DataDirectory, ContentRoot);
    }

    public string Root { get; }

    public string DataDirectory { get; }

    public string ContentRoot { get; }

    /// <summary>Writes a file under the content root, creating its folders.</summary>
    public string WriteContent(string relativePath, string text)
    {
        var path = Path.Combine(ContentRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        AppPaths.Configure(Path.Combine(Root, "unused"), ContentRoot);
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
