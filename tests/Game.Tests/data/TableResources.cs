/*
 * Serves in-memory texts as resources from construction until Dispose, so a test must dispose it
 * or its texts stay visible to later ones.
 */
using System.Text;
using Engine.Content;

namespace Game.Tests.Data;

/// <summary>Text resources written by a test, asked before the shipped ones while installed.</summary>
internal sealed class TableResources : IResourceProvider, IDisposable
{
    private readonly Dictionary<string, TextAsset> _texts = new(StringComparer.Ordinal);

    public TableResources() => Resources.AddProvider(this);

    public TableResources Add(string path, string text)
    {
        // The full path is the key, while the asset is named by its last segment; without a slash
        // that is the whole path.
        _texts[path] = new TextAsset(path[(path.LastIndexOf('/') + 1)..], Encoding.UTF8.GetBytes(text));
        return this;
    }

    public object? Find(string path) => _texts.GetValueOrDefault(path);

    /// <summary>
    /// The added slash keeps folder "Set" from matching "Settings/A".
    /// </summary>
    public IEnumerable<object> FindAll(string folder) =>
        _texts.Where(t => t.Key.StartsWith(folder + "/", StringComparison.Ordinal)).Select(t => t.Value).ToList();

    public void Dispose() => Resources.RemoveProvider(this);
}
