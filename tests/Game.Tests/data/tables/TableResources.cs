using System.Text;
using Engine.Content;
using Engine.Hosting;

namespace Game.Tests.Data;

/// <summary>Text resources written by a test, asked before the shipped ones while installed.</summary>
internal sealed class TableResources : IResourceProvider, IDisposable
{
    private readonly Dictionary<string, TextAsset> _texts = new(StringComparer.Ordinal);

    private readonly EngineHost? _host = EngineHost.Current;

    public TableResources() => Resources.AddProvider(this);

    public TableResources Add(string path, string text)
    {
        _texts[path] = new TextAsset(path[(path.LastIndexOf('/') + 1)..], Encoding.UTF8.GetBytes(text));
        return this;
    }

    public object? Find(string path) => _texts.GetValueOrDefault(path);

    public IEnumerable<object> FindAll(string folder) =>
        _texts.Where(t => t.Key.StartsWith(folder + "/", StringComparison.Ordinal)).Select(t => t.Value).ToList();

    // A test that made its host inside the test method is disposed where that host is not the
    // current one; the provider then goes with the host, which the test disposes next.
    public void Dispose()
    {
        if (_host is not null && EngineHost.Current == _host) Resources.RemoveProvider(this);
    }
}
