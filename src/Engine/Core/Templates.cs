using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Object templates registered by path in code ("App_GP", "Prefab/Crosshair"). A template is built
/// once per host, on first use, as an object outside every scene whose hooks never run; instantiate
/// it to get live copies. Inside a builder, new objects are template objects too.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Action<SceneObject>> _builders = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    /// <summary>Registers the code that fills a template's root object (named after the path's last part).</summary>
    public static void Register(string path, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        lock (_gate) _builders[path] = build;
    }

    public static bool IsRegistered(string path)
    {
        lock (_gate) return _builders.ContainsKey(path);
    }

    internal static IReadOnlyList<string> RegisteredPaths()
    {
        lock (_gate) return [.. _builders.Keys];
    }

    /// <summary>The template object for <paramref name="path"/>, or null when none is registered.</summary>
    public static SceneObject? Get(string path)
    {
        Action<SceneObject>? build;
        lock (_gate) _builders.TryGetValue(path, out build);
        return build is null ? null : EngineHost.Require().TemplateCache.GetOrBuild(path, build);
    }

    /// <summary>The first component of type T on the template's root, or null.</summary>
    public static T? Get<T>(string path) where T : class => Get(path)?.GetComponent<T>();
}
