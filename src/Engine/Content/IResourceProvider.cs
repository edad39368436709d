namespace Engine.Content;

/// <summary>
/// A source of built-in resources by path ("CFG/Items", "Prefab/Crosshair"). Paths
/// reach a provider already checked: '/'-separated, no extension, no "." or "..".
/// </summary>
public interface IResourceProvider
{
    /// <summary>The resource at path, or null when this provider has none.</summary>
    object? Find(string path);

    /// <summary>Every resource inside folder and its subfolders; folder "" means all.</summary>
    IEnumerable<object> FindAll(string folder);
}
