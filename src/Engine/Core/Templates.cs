using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Object templates registered by path in code ("App_GP", "Prefab/Crosshair"). A template is built
/// once per host, on first use, as an object outside every scene whose hooks never run; instantiate
/// it to get live copies. Inside a builder, new objects are template objects too. The registrations
/// belong to the flow of execution that made them, as the current engine host does: a test that
/// puts a stand-in under a path never hands it to another test running beside it.
/// </summary>
public static class Templates
{
    private static readonly AsyncLocal<Dictionary<string, Action<SceneObject>>?> _registered = new();
    private static readonly object _gate = new();

    private static Dictionary<string, Action<SceneObject>> Builders => _registered.Value ??= new(StringComparer.Ordinal);

    /// <summary>Registers the code that fills a template's root object (named after the path's last part).</summary>
    public static void Register(string path, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        lock (_gate) Builders[path] = build;
    }

    public static bool IsRegistered(string path)
    {
        lock (_gate) return Builders.ContainsKey(path);
    }

    internal static IReadOnlyList<string> RegisteredPaths()
    {
        lock (_gate) return [.. Builders.Keys];
    }

    /// <summary>The template object for <paramref name="path"/>, or null when none is registered.</summary>
    public static SceneObject? Get(string path)
    {
        Action<SceneObject>? build;
        lock (_gate) Builders.TryGetValue(path, out build);
        return build is null ? null : EngineHost.Require().TemplateCache.GetOrBuild(path, build);
    }

    /// <summary>The first component of type T on the template's root, or null.</summary>
    public static T? Get<T>(string path) where T : class => Get(path)?.GetComponent<T>();
}
