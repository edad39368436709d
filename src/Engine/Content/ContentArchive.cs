using System.IO.Compression;
using Engine.Rendering;
using Engine.UI.Atlases;

namespace Engine.Content;

/// <summary>
/// A loaded content archive (a zip). Entries are read in memory by name and never written out,
/// so no entry name ever becomes a path. PNG entries load as <see cref="Texture2D"/>, ".template"
/// entries name an object template registered in code, anything else loads as a <see cref="TextAsset"/>.
/// </summary>
public sealed class ContentArchive
{
    private const string TemplateExtension = ".template";
    private readonly Dictionary<string, byte[]> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    private ContentArchive(string name) => Name = name;

    public string Name { get; }

    /// <summary>False once unloaded.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>The names the archive holds, without folders and extensions.</summary>
    public IEnumerable<string> AssetNames => _entries.Keys.Select(AssetName).Distinct();

    /// <summary>The archive in the bytes, or null when they are not a readable zip.</summary>
    public static ContentArchive? Open(string name, byte[] bytes)
    {
        try
        {
            var archive = new ContentArchive(name);
            using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            foreach (var entry in zip.Entries)
            {
                // Folders and names that try to climb out are skipped: they are nobody's asset.
                if (entry.FullName.EndsWith('/') || entry.FullName.Split('/', '\\').Contains("..")) continue;
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                archive._entries[entry.FullName] = copy.ToArray();
            }
            return archive;
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Content archive {name} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>True when the archive holds an entry of that asset name, whether or not it decodes.</summary>
    public bool Contains(string assetName) => IsLoaded && _entries.Keys.Any(k => AssetName(k) == assetName);

    /// <summary>The named asset when it is a T, or null; objects loaded once are handed out again.</summary>
    public T? Load<T>(string assetName) where T : class
    {
        if (!IsLoaded) return null;
        if (_loaded.TryGetValue(assetName, out var known)) return Cast<T>(known);
        var entry = _entries.Keys.FirstOrDefault(k => AssetName(k) == assetName);
        if (entry is null) return null;
        var asset = Decode(entry, _entries[entry]);
        if (asset is null) return null;
        _loaded[assetName] = asset;
        return Cast<T>(asset);
    }

    /// <summary>Releases the archive; objects already taken from it stay usable.</summary>
    public void Unload()
    {
        IsLoaded = false;
        _entries.Clear();
        _loaded.Clear();
    }

    private static T? Cast<T>(object asset) where T : class =>
        asset as T ?? (asset is Core.SceneObject template ? template.GetComponent<T>() : null);

    private static object? Decode(string entry, byte[] bytes)
    {
        var extension = Path.GetExtension(entry).ToLowerInvariant();
        if (extension == ".png") return ToTexture(bytes);
        if (extension == TemplateExtension) return Resources.Load(new TextAsset(AssetName(entry), bytes).Text.Trim());
        return new TextAsset(AssetName(entry), bytes);
    }

    private static Texture2D? ToTexture(byte[] bytes)
    {
        PixelImage image;
        try
        {
            image = PngDecoder.Decode(bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Error("A content picture cannot be read: " + e.Message);
            return null;
        }
        var texture = new Texture2D(image.Width, image.Height);
        // Picture files run top to bottom; textures keep row 0 at the bottom.
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++) texture.SetPixel(x, image.Height - 1 - y, image.GetPixel(x, y));
        texture.Apply();
        return texture;
    }

    private static string AssetName(string entry) => Path.GetFileNameWithoutExtension(entry.Replace('\\', '/').Split('/')[^1]);
}
