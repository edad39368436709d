using Engine.Storage;

namespace Engine.Assets;

/// <summary>
/// The shared designer data of the run. Each asset is one JSON file whose
/// folder names its type and whose file name is its name:
/// content/assets/WeaponData/M24.json is the WeaponData asset "M24". Members are
/// written with their C# names; enums by member name; another data asset by its
/// name; a texture or template as a <see cref="ResourceRef{T}"/> path. The loaded assets
/// belong to the flow of execution that loaded them, as the current engine host does, so tests
/// running side by side in one process each play with their own copy.
/// </summary>
public static class DataAssets
{
    private static readonly Dictionary<string, (Type Type, Func<DataAsset> Create)> _types = new(StringComparer.Ordinal);
    private static readonly AsyncLocal<LoadedAssets?> _current = new();

    private static LoadedAssets Current => _current.Value ??= new LoadedAssets();

    public static bool IsLoaded => Current.IsLoaded;

    /// <summary>Makes a type loadable from the folder of its class name, or the folder given.</summary>
    public static void Register<T>(string? folder = null) where T : DataAsset, new()
    {
        folder ??= typeof(T).Name;
        lock (_types)
        {
            if (_types.TryGetValue(folder, out var known) && known.Type != typeof(T))
                throw new InvalidOperationException($"The data asset folder '{folder}' already belongs to {known.Type.FullName}.");
            _types[folder] = (typeof(T), () => new T());
        }
    }

    /// <summary>
    /// Loads every asset under root (the content's assets folder by default) and runs
    /// their enable hooks. Throws <see cref="DataAssetException"/> on any bad file,
    /// leaving nothing loaded.
    /// </summary>
    public static void Load(string? root = null)
    {
        var set = Current;
        if (set.IsLoaded) throw new InvalidOperationException("Data assets are already loaded; unload them first.");
        Dictionary<string, Func<DataAsset>> types;
        lock (_types) types = _types.ToDictionary(p => p.Key, p => p.Value.Create, StringComparer.Ordinal);
        set.Loaded = new DataAssetLoader(types).Load(root ?? AppPaths.AssetsDirectory);
        foreach (var asset in set.Loaded)
        {
            if (!set.ByName.TryGetValue(asset.Name, out var named)) set.ByName[asset.Name] = named = [];
            named.Add(asset);
        }
        set.IsLoaded = true;
        Log.Info($"Loaded {set.Loaded.Count} data assets");
    }

    /// <summary>Runs every disable hook, last enabled first, and forgets the assets.</summary>
    public static void Unload()
    {
        var set = Current;
        for (var i = set.Loaded.Count - 1; i >= 0; i--) DisableQuietly(set.Loaded[i]);
        set.Loaded = [];
        set.ByName.Clear();
        set.IsLoaded = false;
    }

    /// <summary>The asset of type T (or a subtype) with that name, or null.</summary>
    public static T? Find<T>(string name) where T : DataAsset
    {
        if (!Current.ByName.TryGetValue(name, out var named)) return null;
        var matches = named.OfType<T>().Take(2).ToList();
        if (matches.Count > 1)
            throw new InvalidOperationException($"More than one {typeof(T).Name} asset is named '{name}'.");
        return matches.FirstOrDefault();
    }

    public static T Get<T>(string name) where T : DataAsset =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} asset named '{name}'.");

    /// <summary>Every loaded asset of type T, in the order they were enabled.</summary>
    public static IReadOnlyList<T> All<T>() where T : DataAsset => Current.Loaded.OfType<T>().ToList();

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

    private sealed class LoadedAssets
    {
        public IReadOnlyList<DataAsset> Loaded { get; set; } = [];

        public Dictionary<string, List<DataAsset>> ByName { get; } = new(StringComparer.Ordinal);

        public bool IsLoaded { get; set; }
    }
}
