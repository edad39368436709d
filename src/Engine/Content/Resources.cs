using Engine.Hosting;

namespace Engine.Content;

/// <summary>
/// Built-in resources by path without extension. Providers added in code are asked
/// first, in the order added; then the object templates registered in code (as
/// template <see cref="Core.SceneObject"/>s); then the files under content/Resources,
/// which come back as <see cref="TextAsset"/>. Each host has its own providers and cache.
/// </summary>
public static class Resources
{
    public static void AddProvider(IResourceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        Library.AddProvider(provider);
    }

    public static void RemoveProvider(IResourceProvider provider) => Library.RemoveProvider(provider);

    /// <summary>The resource at path, or null (with a warning) when there is none.</summary>
    public static object? Load(string path)
    {
        var clean = Clean(path);
        if (clean is null) return null;
        var found = Providers().Select(p => p.Find(clean)).FirstOrDefault(r => r is not null);
        if (found is null) Log.Warning($"Resource not found: {path}");
        return found;
    }

    /// <summary>The resource at path when it is a T, or null (with a warning).</summary>
    public static T? Load<T>(string path) where T : class
    {
        var found = Load(path);
        if (found is null or T) return found as T;
        // A component type asks for that component of a template.
        if (found is Core.SceneObject template && template.GetComponent<T>() is { } component) return component;
        Log.Warning($"Resource {path} is a {found.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    /// <summary>Every resource inside folder and its subfolders; "" means all of them.</summary>
    public static IReadOnlyList<object> LoadAll(string folder)
    {
        var clean = folder.Trim('/', '\\').Length == 0 ? "" : Clean(folder);
        if (clean is null) return [];
        return Providers().SelectMany(p => p.FindAll(clean)).ToList();
    }

    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : class => LoadAll(folder).OfType<T>().ToList();

    /// <summary>
    /// Forgets every file resource read so far and collects garbage, so memory held only by
    /// resources nothing uses any more returns before a big load. Done by the next frame.
    /// </summary>
    public static Routines.IAsyncOperation UnloadUnusedAssets()
    {
        ClearCache();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return Routines.CompletedOperation.Instance;
    }

    /// <summary>Drops what was read from files, so the next load sees the current content root.</summary>
    internal static void ClearCache() => EngineHost.Current?.Resources.ClearCache();

    private static ResourceLibrary Library => EngineHost.Require().Resources;

    private static List<IResourceProvider> Providers() => Library.Providers();

    // Paths come from code and data; anything that could step outside the resource
    // folder is refused rather than resolved.
    private static string? Clean(string path)
    {
        var segments = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0 || path.StartsWith('/') || segments.Any(s => s is "." or ".."))
        {
            Log.Warning($"Resource path refused: '{path}'");
            return null;
        }
        return string.Join('/', segments);
    }
}
