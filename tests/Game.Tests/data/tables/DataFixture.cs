using Engine.Assets;
using Engine.Hosting;

namespace Game.Tests.Data;

/// <summary>
/// A test host with designer data loaded from files written by the test instead of the shipped
/// content; whatever was loaded before is unloaded first, and the fixture's data go when it is disposed.
/// </summary>
internal sealed class DataFixture : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "longshot-data-" + Guid.NewGuid().ToString("N"));

    public DataFixture()
    {
        DataAssets.Unload();
        GameDataAssets.Register();
    }

    public TestHost Host { get; } = new();

    public string AssetsRoot => Path.Combine(_root, "assets");

    /// <summary>Writes content/assets/TYPE/NAME.json.</summary>
    public string Write(string type, string name, string json)
    {
        var file = Path.Combine(AssetsRoot, type, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return file;
    }

    public void Load() => DataAssets.Load(AssetsRoot);

    public static T Get<T>(string name)
        where T : DataAsset => DataAssets.Get<T>(name);

    public void Dispose()
    {
        DataAssets.Unload();
        Host.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
