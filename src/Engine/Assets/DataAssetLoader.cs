/*
 * Builds the set of assets that DataAssets then publishes. CreateInstances indexes empty instances
 * by name, and Fill deserializes each file into its existing instance. While that runs, the
 * reference converters call back into Resolve, which looks up names and notes on the current entry
 * what it depends on. Enable then walks those dependencies to order the hooks. The fields carry
 * this state between the steps, so a loader serves one Load call.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Assets;

/// <summary>
/// Loads every asset file under a root in three passes: create one empty instance
/// per file (so references can point anywhere, cycles included), fill each from its
/// JSON, then run the enable hooks with referenced assets first. Any failure throws
/// and nothing is kept.
/// </summary>
internal sealed class DataAssetLoader
{
    private readonly IReadOnlyDictionary<string, Func<DataAsset>> _factories;
    private readonly List<Entry> _entries = [];
    /// <summary>
    /// Assets of different types may share a name, so each name maps to a list.
    /// </summary>
    private readonly Dictionary<string, List<Entry>> _byName = new(StringComparer.Ordinal);
    private readonly JsonSerializerOptions _options;
    /// <summary>
    /// The entry being filled, set only during Fill. Resolve adds dependencies to it and TakeRoot
    /// hands out its asset.
    /// </summary>
    private Entry? _current;
    private bool _rootTaken;

    public DataAssetLoader(IReadOnlyDictionary<string, Func<DataAsset>> factories)
    {
        _factories = factories;
        _options = new JsonSerializerOptions
        {
            IncludeFields = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            // A misspelt field is a designer mistake, not something to skip quietly.
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false) },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Modify } },
        };
    }

    /// <summary>Loads the files and returns the assets in the order their enable hooks ran.</summary>
    public IReadOnlyList<DataAsset> Load(string root)
    {
        CreateInstances(root);
        // All instances must exist before the first file is filled, or a reference to a later file
        // would not resolve. The ordinal order makes the first reported error the same on every
        // run.
        foreach (var entry in _entries.OrderBy(e => e.File, StringComparer.Ordinal)) Fill(entry);
        return Enable();
    }

    /// <summary>
    /// Finds the one asset of that name that is a type or a subtype of it. It throws JsonException
    /// so that Fill can add the file and position of the reference.
    /// </summary>
    public DataAsset Resolve(Type type, string name)
    {
        var matches = _byName.TryGetValue(name, out var named)
            ? named.Where(e => type.IsInstanceOfType(e.Asset)).ToList()
            : [];
        if (matches.Count == 0) throw new JsonException($"There is no {type.Name} asset named '{name}'.");
        if (matches.Count > 1)
            throw new JsonException($"The name '{name}' is ambiguous: {string.Join(", ", matches.Select(m => m.Asset))}.");
        // Recorded once per target, however often the file names it. An asset may even name
        // itself; the visit in Enable stops there.
        if (_current is not null && !_current.Dependencies.Contains(matches[0])) _current.Dependencies.Add(matches[0]);
        return matches[0].Asset;
    }

    private void CreateInstances(string root)
    {
#pragma warning disable RS0030 // Designer data is read from the content folder here, part of the storage layer.
        // A missing root is an empty set of assets, not an error.
        if (!Directory.Exists(root)) return;
        var stray = Directory.EnumerateFiles(root, "*.json").FirstOrDefault();
#pragma warning restore RS0030
        if (stray is not null)
            throw new DataAssetException($"Data asset file '{stray}' must sit in the folder of its type.", stray);

#pragma warning disable RS0030 // Designer data is read from the content folder here, part of the storage layer.
        foreach (var folder in Directory.EnumerateDirectories(root).OrderBy(d => d, StringComparer.Ordinal))
        {
            var typeName = Path.GetFileName(folder);
            // Subfolders are searched too, but the top folder alone decides the type.
            var files = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).ToList();
#pragma warning restore RS0030
            // Checked before the factory lookup, so a folder without JSON files may have an
            // unregistered name.
            if (files.Count == 0) continue;
            if (!_factories.TryGetValue(typeName, out var factory))
                throw new DataAssetException($"Data asset folder '{folder}' names no registered asset type '{typeName}'.", files[0]);
            foreach (var file in files.OrderBy(f => f, StringComparer.Ordinal)) Add(factory, file);
        }
    }

    private void Add(Func<DataAsset> factory, string file)
    {
        var asset = factory();
        asset.Name = Path.GetFileNameWithoutExtension(file);
        var entry = new Entry(asset, file);
        if (!_byName.TryGetValue(asset.Name, out var named)) _byName[asset.Name] = named = [];
        // Compares exact types, so a base and a derived asset may share a name. A reference typed
        // as the base then matches both and Resolve rejects it as ambiguous.
        var twin = named.FirstOrDefault(e => e.Asset.GetType() == asset.GetType());
        if (twin is not null)
            throw new DataAssetException($"Data asset files '{twin.File}' and '{file}' both define {asset}.", file);
        named.Add(entry);
        _entries.Add(entry);
    }

    private void Fill(Entry entry)
    {
        _current = entry;
        _rootTaken = false;
        try
        {
#pragma warning disable RS0030 // Designer data is read from the content folder here, part of the storage layer.
            // Deserialize gets its root object from TakeRoot, so it fills the instance that other
            // assets may already refer to instead of making a new one.
            var result = JsonSerializer.Deserialize(File.ReadAllBytes(entry.File), entry.Asset.GetType(), _options);
#pragma warning restore RS0030
            // A file containing just null deserializes to null without asking for an object, and
            // ends up here.
            if (!ReferenceEquals(result, entry.Asset))
                throw new DataAssetException($"Data asset file '{entry.File}' holds no JSON object.", entry.File, "$");
        }
        catch (JsonException e)
        {
            var path = e.Path ?? "$";
            var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
            throw new DataAssetException($"Data asset file '{entry.File}' is invalid at {path}{line}: {Problem(e)}",
                entry.File, path, e);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or IOException)
        {
            throw new DataAssetException($"Data asset file '{entry.File}' could not be read: {e.Message}", entry.File, null, e);
        }
        finally
        {
            _current = null;
        }
    }

    private IReadOnlyList<DataAsset> Enable()
    {
        var order = new List<Entry>();
        var visiting = new HashSet<Entry>();
        var done = new HashSet<Entry>();

        // Depth first over references; a cycle is broken where it is first met, in file order.
        void Visit(Entry entry)
        {
            // An entry stays in visiting for good, so meeting it again ends the walk. If A and B
            // refer to each other and A comes first, Visit(A) enters B, B's visit to A returns at
            // once, and the order is B, A.
            if (done.Contains(entry) || !visiting.Add(entry)) return;
            foreach (var dependency in entry.Dependencies) Visit(dependency);
            done.Add(entry);
            order.Add(entry);
        }

        foreach (var entry in _entries) Visit(entry);

        var enabled = new List<DataAsset>();
        foreach (var entry in order)
        {
            try
            {
                entry.Asset.Enable();
                enabled.Add(entry.Asset);
            }
            catch (Exception e)
            {
                // Undoes the hooks that succeeded, last first. The asset whose hook threw is not
                // in the list, so its disable hook does not run.
                for (var i = enabled.Count - 1; i >= 0; i--) DataAssets.DisableQuietly(enabled[i]);
                throw new DataAssetException($"Enabling {entry.Asset} from '{entry.File}' failed: {e.Message}",
                    entry.File, null, e);
            }
        }
        return enabled;
    }

    /// <summary>
    /// Adjusts the serializer's contract for each type it meets: concrete assets are created
    /// through TakeRoot, and members that hold assets get a converter that reads names.
    /// </summary>
    private void Modify(JsonTypeInfo info)
    {
        if (info.Kind == JsonTypeInfoKind.Object && typeof(DataAsset).IsAssignableFrom(info.Type) && !info.Type.IsAbstract)
            info.CreateObject = TakeRoot;
        foreach (var property in info.Properties)
        {
            var converter = ReferenceConverter(property.PropertyType);
            if (converter is not null) property.CustomConverter = converter;
        }
    }

    // Only the file's own asset is built as an object; any other asset must be named.
    private object TakeRoot()
    {
        // The first object asked for in a file is its root; a second request means an asset was
        // written out inline.
        if (_current is null || _rootTaken)
            throw new JsonException("A data asset inside other data must be written as its name.");
        _rootTaken = true;
        return _current.Asset;
    }

    /// <summary>
    /// Returns null for a type that holds no assets directly, which leaves the property to the
    /// serializer's normal handling.
    /// </summary>
    private JsonConverter? ReferenceConverter(Type type)
    {
        if (typeof(DataAsset).IsAssignableFrom(type))
            return (JsonConverter)Activator.CreateInstance(typeof(AssetReferenceConverter<>).MakeGenericType(type), this)!;
        var element = type.IsArray ? type.GetElementType() : ListElement(type);
        if (element is null || !typeof(DataAsset).IsAssignableFrom(element)) return null;
        return (JsonConverter)Activator.CreateInstance(
            typeof(AssetCollectionConverter<,>).MakeGenericType(type, element), this)!;
    }

    // List<T> and the interfaces it implements; the converter hands back a List<T>.
    private static Type? ListElement(Type type)
    {
        if (!type.IsGenericType || type.GetGenericArguments().Length != 1) return null;
        var element = type.GetGenericArguments()[0];
        // IReadOnlyList<T> passes, since a List<T> can be assigned to it; HashSet<T> does not and
        // gives null.
        return type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) ? element : null;
    }

    // The serializer repeats the position at the end of its own messages; it is already in ours.
    private static string Problem(JsonException e)
    {
        // Cuts the message at the serializer's position suffix; without one, the whole message is
        // kept.
        var at = e.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        return at > 0 ? e.Message[..at] : e.Message;
    }

    private sealed class Entry(DataAsset asset, string file)
    {
        public DataAsset Asset { get; } = asset;

        public string File { get; } = file;

        /// <summary>
        /// Filled by Resolve in the order the file names them, which is also the order Enable
        /// visits them.
        /// </summary>
        public List<Entry> Dependencies { get; } = [];
    }
}
