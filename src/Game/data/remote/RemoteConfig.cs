using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Engine.Core;
using Engine.Storage;

/// <summary>
/// Typed sections of the remote configuration, each decoded once and then served from the cache,
/// and the server's time (<see cref="ServerDateTime"/>). The document is the cached one until the
/// publisher's server parameters deliver theirs; nothing stores it, so each run starts from the
/// cache again. A section the document lacks holds its own defaults.
/// </summary>
public partial class RemoteConfig : Component
{
    public const string PrefsKeyCacheVersion = "RemoteConfig.CacheVersion";
    public const string PrefsKeyCacheData = "RemoteConfig.CacheData";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        Converters = { EnumSupportedStrategy.Instance },
    };

    private readonly Dictionary<string, object> _objectCache = new(StringComparer.Ordinal);
    private string? _data;

    /// <summary>The configuration changed: a delivered document was taken.</summary>
    public event Action? Changed;

    /// <summary>The section of that name, decoded into its class; its defaults when absent or unreadable.</summary>
    public T Get<T>(string rootElement)
        where T : class, new()
    {
        if (_objectCache.TryGetValue(rootElement, out var cached) && cached is T hit) return hit;
        var section = Decode<T>(rootElement) ?? new T();
        _objectCache[rootElement] = section;
        return section;
    }

    // Read when the first section is asked for, by which time the application knows its build.
    // A document cached by another build may not fit this build's sections.
    private static string ReadCache()
    {
        var build = App.BuildNumber;
        var cached = build.Length > 0 && Preferences.GetString(PrefsKeyCacheVersion) == build ? Preferences.GetString(PrefsKeyCacheData) : "";
        return cached.Length == 0 ? "{}" : cached;
    }

    private T? Decode<T>(string rootElement)
        where T : class
    {
        _data ??= ReadCache();
        try
        {
            var document = JsonNode.Parse(_data);
            if (document is JsonObject root && root[rootElement] is { } member) return member.Deserialize<T>(_json);
            Log.Info("RemoteConfig: no section " + rootElement);
            return document.Deserialize<T>(_json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"RemoteConfig: section {rootElement} cannot be read: {e.Message}");
            return null;
        }
    }
}
