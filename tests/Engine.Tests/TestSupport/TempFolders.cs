using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.TestSupport;

/// <summary>
/// A fresh data directory and content root for one test, installed as the running host's
/// paths (a host of its own when none runs) and deleted afterwards.
/// </summary>
public sealed class TempFolders : IDisposable
{
    private readonly TestHost? _ownHost;

    public TempFolders()
    {
        Root = Path.Combine(Path.GetTempPath(), "longshot-tests", Guid.NewGuid().ToString("N"));
        DataDirectory = Path.Combine(Root, "data");
        ContentRoot = Path.Combine(Root, "content");
        Directory.CreateDirectory(ContentRoot);
        if (EngineHost.Current is null) _ownHost = new TestHost();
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
        _ownHost?.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
