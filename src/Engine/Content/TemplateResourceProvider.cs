/*
 * Answers resource lookups from the template registry, and finds nothing while no host is current.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Content;

/// <summary>Serves the object templates registered in code as resources of the running host.</summary>
internal sealed class TemplateResourceProvider : IResourceProvider
{
    public static TemplateResourceProvider Instance { get; } = new();

    public object? Find(string path) =>
        EngineHost.Current is not null && Templates.IsRegistered(path) ? Templates.Get(path) : null;

    public IEnumerable<object> FindAll(string folder)
    {
        if (EngineHost.Current is null) return [];
        // The added slash keeps a folder from matching longer names: Prefab takes Prefab/Crosshair
        // but not PrefabOld/Box. An empty folder gives an empty prefix, which every path starts
        // with.
        var prefix = folder.Length == 0 ? "" : folder + "/";
        return Templates.RegisteredPaths()
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(Templates.Get)
            .OfType<object>()
            .ToList();
    }
}
