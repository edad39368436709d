using Engine.Storage;

namespace Engine.Assets;

/// <summary>
/// The shared designer data of the process. Each asset is one JSON file whose
/// folder names its type and whose file name is its name:
/// content/assets/WeaponData/M24.json is the WeaponData asset "M24". Members are
/// written with their C# names; enums by member name; another data asset by its
/// name; a texture or template as a <see cref="ResourceRef{T}"/> path.
/// </summary>
public static class DataAssets
{
    private static readonly Dictionary<string, (Type Type, Func<DataAsset> Create)> _types = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<DataAsset>> _byName = new(StringComparer.Ordinal);
    private static IReadOnlyList<DataAsset> _loaded = [];

    public static bool IsLoaded { get; private set; }

    /// <summary>Makes a type loadable from the folder of its class name, or the folder given.</summary>
    public static void Register<T>(string? folder = null) where T : DataAsset, new()
    {
        folder ??= typeof(T).Name;
        if (_types.TryGetValue(folder, out var known) && known.Type != typeof(T))
            throw new InvalidOperationException($"The data asset folder '{folder}' already belongs to {known.Type.FullName}.");
        _types[folder] = (typeof(T), () => new T());
    }

    /// <summary>
    /// Loads every asset under root (the content's assets folder by default) and runs
    /// their enable hooks. Throws <see cref="DataAssetException"/> on any bad file,
    /// leaving nothing loaded.
    /// </summary>
    public static void Load(string? root = null)
    {
        if (IsLoaded) throw new InvalidOperationException("Data assets are already loaded; unload them first.");
        var loader = new DataAssetLoader(_types.ToDictionary(p => p.Key, p => p.Value.Create, StringComparer.Ordinal));
        _loaded = loader.Load(root ?? AppPaths.AssetsDirectory);
        foreach (var asset in _loaded)
        {
            if (!_byName.TryGetValue(asset.Name, out var named)) _byName[asset.Name] = named = [];
            named.Add(asset);
        }
        IsLoaded = true;
        Log.Info($"Loaded {_loaded.Count} data assets");
    }

    /// <summary>Runs every disable hook, last enabled first, and forgets the assets.</summary>
    public static void Unload()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--) DisableQuietly(_loaded[i]);
        _loaded = [];
        _byName.Clear();
        IsLoaded = false;
    }

    /// <summary>The asset of type T (or a subtype) with that name, or null.</summary>
    public static T? Find<T>(string name) where T : DataAsset
    {
        if (!_byName.TryGetValue(name, out var named)) return null;
        var matches = named.OfType<T>().Take(2).ToList();
        if (matches.Count > 1)
            throw new InvalidOperationException($"More than one {typeof(T).Name} asset is named '{name}'.");
        return matches.FirstOrDefault();
    }

    public static T Get<T>(string name) where T : DataAsset =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} asset named '{name}'.");

    /// <summary>Every loaded asset of type T, in the order they were enabled.</summary>
    public static IReadOnlyList<T> All<T>() where T : DataAsset => _loaded.OfType<T>().ToList();

    // A failing disable hook must not keep the others from resetting.
    internal static void DisableQuietly(DataAsset asset)
    {
        try
        {
            asset.Disable();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Disabling {asset} failed");
        }
    }
}
