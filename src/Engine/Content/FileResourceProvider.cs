/*
 * Turns a resource path into a file by walking the disk one segment at a time instead of opening a
 * joined path. Find answers from a cache and otherwise asks Locate, which gets the folder from
 * LocateDirectory and then compares file stems. FindAll lists the files on disk, turns each back
 * into a resource path and sends it through Find, so both share the same cached assets.
 */
using System.Text;

namespace Engine.Content;

/// <summary>
/// Resources read from files under a root folder, found by path without extension.
/// Names match exactly first and then ignoring case, so a path keeps working when
/// the case of a file on disk differs from the code.
/// </summary>
public sealed class FileResourceProvider : IResourceProvider
{
    /// <summary>
    /// Misses are kept as null too, so a file added after a failed lookup stays unseen by this
    /// instance. Keys are case-sensitive: cfg/items and CFG/Items can reach one file yet give two
    /// TextAsset objects.
    /// </summary>
    private readonly Dictionary<string, TextAsset?> _cache = new(StringComparer.Ordinal);

    public FileResourceProvider(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public object? Find(string path)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(path, out var cached)) return cached;
            var file = Locate(path);
            var asset = file is null ? null : Read(file);
            _cache[path] = asset;
            return asset;
        }
    }

    public IEnumerable<object> FindAll(string folder)
    {
#pragma warning disable RS0030 // Built-in resources are read from the content folder here, part of the storage layer.
        var directory = folder.Length == 0 ? (Directory.Exists(Root) ? Root : null) : LocateDirectory(folder.Split('/'));
        if (directory is null) return [];
        // Items.json and Items.txt both become the path Items and yield the same asset twice;
        // Distinct leaves one.
        return Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
#pragma warning restore RS0030
            .Where(f => !Path.GetFileName(f).StartsWith('.'))
            .Select(f => Path.GetRelativePath(Root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => Find(StripExtension(f)))
            .OfType<object>()
            .Distinct()
            .ToList();
    }

    private static TextAsset Read(string file) =>
#pragma warning disable RS0030 // Built-in resources are read from the content folder here, part of the storage layer.
        new(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
#pragma warning restore RS0030

    private string? Locate(string path)
    {
        var segments = path.Split('/');
        var directory = segments.Length == 1 ? Root : LocateDirectory(segments[..^1]);
#pragma warning disable RS0030 // Built-in resources are read from the content folder here, part of the storage layer.
        if (directory is null || !Directory.Exists(directory)) return null;
        var name = Normalize(segments[^1]);
        var candidates = Directory.EnumerateFiles(directory)
#pragma warning restore RS0030
            .Where(f => !Path.GetFileName(f).StartsWith('.'))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        // The sort above settles ties between equal stems: Items.json wins over Items.txt.
        return candidates.FirstOrDefault(f => Stem(f).Equals(name, StringComparison.Ordinal))
            ?? candidates.FirstOrDefault(f => Stem(f).Equals(name, StringComparison.OrdinalIgnoreCase));
    }

    private string? LocateDirectory(IEnumerable<string> segments)
    {
        var current = Root;
        foreach (var segment in segments)
        {
#pragma warning disable RS0030 // Built-in resources are read from the content folder here, part of the storage layer.
            if (!Directory.Exists(current)) return null;
            var name = Normalize(segment);
            var children = Directory.EnumerateDirectories(current).OrderBy(d => d, StringComparer.Ordinal).ToList();
#pragma warning restore RS0030
            // The choice at each level is final: once the folder with the exact case is taken, a
            // sibling differing only in case is not searched.
            var match = children.FirstOrDefault(d => Normalize(Path.GetFileName(d)).Equals(name, StringComparison.Ordinal))
                ?? children.FirstOrDefault(d => Normalize(Path.GetFileName(d)).Equals(name, StringComparison.OrdinalIgnoreCase));
            if (match is null) return null;
            current = match;
        }
        return current;
    }

    private static string Stem(string file) => Normalize(Path.GetFileNameWithoutExtension(file));

    private static string StripExtension(string relativePath)
    {
        // CFG/Items.json has its slash at 3 and its dot at 9 and gives CFG/Items; in v1.2/notes
        // the dot comes before the slash, so the path stays whole.
        var slash = relativePath.LastIndexOf('/');
        var dot = relativePath.LastIndexOf('.');
        return dot > slash + 1 ? relativePath[..dot] : relativePath;
    }

    // File systems may hand back decomposed forms of accented names; compare composed.
    private static string Normalize(string name) => name.Normalize(NormalizationForm.FormC);
}
