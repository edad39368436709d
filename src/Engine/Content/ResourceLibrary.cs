using Engine.Storage;

namespace Engine.Content;

/// <summary>
/// One run's resource sources: the providers added in code, the registered templates and
/// the files under content/Resources, read once and kept until the cache is cleared.
/// </summary>
internal sealed class ResourceLibrary
{
    private readonly List<IResourceProvider> _providers = [];
    private FileResourceProvider? _files;

    public void AddProvider(IResourceProvider provider)
    {
        lock (_providers) _providers.Add(provider);
    }

    public void RemoveProvider(IResourceProvider provider)
    {
        lock (_providers) _providers.Remove(provider);
    }

    /// <summary>Drops what was read from files, so the next load sees the current content root.</summary>
    public void ClearCache()
    {
        lock (_providers) _files = null;
    }

    /// <summary>The sources in the order they are asked.</summary>
    public List<IResourceProvider> Providers()
    {
        lock (_providers)
        {
            _files ??= new FileResourceProvider(AppPaths.ResourcesDirectory);
            return [.. _providers, TemplateResourceProvider.Instance, _files];
        }
    }
}
