using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI.Atlases;

/// <summary>
/// The cities' preview pictures the in-level screens show, "UI/Regions/&lt;City&gt;_Preview", read from
/// the pictures under content/UI/Regions (shots of each city, see scripts/art/region_previews.py) as
/// textures the first time a screen asks. A missing or broken picture is logged and answers nothing.
/// </summary>
public sealed class RegionPreviewPictures : IResourceProvider
{
    public const string Folder = "UI/Regions/";

    private readonly FileResourceProvider _files = new(Path.Combine(AppPaths.ContentRoot, "UI", "Regions"));
    private readonly Dictionary<string, Texture2D?> _loaded = new(StringComparer.Ordinal);

    public object? Find(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal)) return null;
        lock (_loaded)
        {
            if (!_loaded.TryGetValue(path, out var texture)) _loaded[path] = texture = Read(path[Folder.Length..]);
            return texture;
        }
    }

    public IEnumerable<object> FindAll(string folder) =>
        Folder.StartsWith(folder.Length == 0 ? "" : folder.TrimEnd('/') + "/", StringComparison.Ordinal)
            ? _files.FindAll("").OfType<TextAsset>().Select(file => Find(Folder + file.Name)).OfType<object>().ToList()
            : [];

    private Texture2D? Read(string name)
    {
        if (_files.Find(name) is not TextAsset file) return null;
        try
        {
            return Texture2D.FromImage(PngDecoder.Decode(file.Bytes));
        }
        catch (InvalidDataException e)
        {
            Log.Error($"The preview picture {name} cannot be read: {e.Message}");
            return null;
        }
    }
}
