using System.Net;
using System.Security.Cryptography;
using System.Text;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;

namespace Engine.Content;

/// <summary>
/// Downloaded content archives kept by key and version. Each key has one folder, named by the
/// lower-case hexadecimal SHA-1 of the key, holding the archive of one version. Addresses are
/// https://, http:// to this machine (for tests) or file://; anything else is refused.
/// </summary>
public static class ContentCache
{
    private const string ArchiveExtension = ".bundle";

    /// <summary>The shared folder of every cached archive.</summary>
    public static string CachePath => AppPaths.ContentCachePath;

    /// <summary>True once the cache folder exists.</summary>
#pragma warning disable RS0030 // The content cache is part of the storage layer: it owns its folder under the data directory.
    public static bool Ready => Directory.Exists(CachePath);
#pragma warning restore RS0030

    /// <summary>The folder name of a key: its lower-case hexadecimal SHA-1.</summary>
    public static string FolderName(string key) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(key)));

#pragma warning disable RS0030 // The content cache is part of the storage layer: it owns its folder under the data directory.
    public static bool IsVersionCached(string key, int version) => File.Exists(ArchivePath(key, version));
#pragma warning restore RS0030

    /// <summary>
    /// Loads the archive of that key and version from the cache, or fetches it from the address
    /// (checked against <paramref name="check"/> when given) and caches it, dropping other versions.
    /// A file:// address is read after <paramref name="localSeconds"/> of real time, its progress
    /// rising evenly meanwhile, so a local content folder can stand in for a slow server.
    /// </summary>
    public static ContentRequest LoadOrDownload(string url, string key, int version, ContentCheck? check = null, double localSeconds = 0)
    {
        var path = ArchivePath(key, version);
#pragma warning disable RS0030 // The content cache is part of the storage layer: it owns its folder under the data directory.
        if (File.Exists(path)) return Open(key, File.ReadAllBytes(path));
#pragma warning restore RS0030
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return Refuse(url);
        if (uri.IsFile && localSeconds > 0)
            return new ContentRequest(localSeconds, () =>
            {
                var arrived = FromFile(uri, key, version, check);
                return (arrived.Archive, arrived.Error);
            });
        if (uri.IsFile) return FromFile(uri, key, version, check);
        if (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)))
            return new ContentRequest(PlatformServices.Http.Get(uri.AbsoluteUri), http => Finish(http, key, version, check));
        return Refuse(url);
    }

    /// <summary>Loads an archive shipped with the game (a file:// address) without caching it.</summary>
    public static ContentRequest LoadIncluded(string url, string key)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile) return Refuse(url);
#pragma warning disable RS0030 // The content cache is part of the storage layer: it owns its folder under the data directory.
        return File.Exists(uri.LocalPath)
            ? Open(key, File.ReadAllBytes(uri.LocalPath))
#pragma warning restore RS0030
            : ContentRequest.Completed(null, "No such file: " + uri.LocalPath);
    }

    /// <summary>The text of a file shipped with the game (a file:// address), or null when there is none.</summary>
    public static string? ReadShippedText(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile) return null;
#pragma warning disable RS0030 // The content cache is part of the storage layer: it owns its folder under the data directory.
        return File.Exists(uri.LocalPath) ? File.ReadAllText(uri.LocalPath) : null;
#pragma warning restore RS0030
    }

    /// <summary>Deletes the cached archives of the named folders directly under the cache folder.</summary>
    public static void DeleteFolders(IReadOnlyCollection<string> folderNames)
    {
        if (!Ready) return;
#pragma warning disable RS0030 // The content cache is part of the storage layer: it owns its folder under the data directory.
        foreach (var folder in Directory.GetDirectories(CachePath))
            if (folderNames.Contains(Path.GetFileName(folder))) Directory.Delete(folder, recursive: true);
#pragma warning restore RS0030
    }

    private static ContentRequest FromFile(Uri uri, string key, int version, ContentCheck? check)
    {
#pragma warning disable RS0030 // The content cache is part of the storage layer: it owns its folder under the data directory.
        if (!File.Exists(uri.LocalPath)) return ContentRequest.Completed(null, "No such file: " + uri.LocalPath);
        return Store(File.ReadAllBytes(uri.LocalPath), key, version, check);
#pragma warning restore RS0030
    }

    private static (ContentArchive?, string?) Finish(HttpRequest http, string key, int version, ContentCheck? check)
    {
        if (http.Error is not null) return (null, http.Error);
        var stored = Store(http.Bytes, key, version, check);
        return (stored.Archive, stored.Error);
    }

    private static ContentRequest Store(byte[] bytes, string key, int version, ContentCheck? check)
    {
        if (check is { } expected && !Matches(bytes, expected))
        {
            Log.Error($"Downloaded content {key} does not match its manifest entry; it was discarded.");
            return ContentRequest.Completed(null, null);
        }
        var folder = Path.Combine(CachePath, FolderName(key));
#pragma warning disable RS0030 // The content cache is part of the storage layer: it owns its folder under the data directory.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        // Written aside first, so a run stopped mid-write never leaves a half archive as cached.
        var path = ArchivePath(key, version);
        File.WriteAllBytes(path + ".part", bytes);
        File.Move(path + ".part", path, overwrite: true);
        var request = Open(key, bytes);
        if (request.Archive is null) File.Delete(path);
#pragma warning restore RS0030
        return request;
    }

    private static bool Matches(byte[] bytes, ContentCheck check) =>
        bytes.LongLength == check.Size &&
        string.Equals(Convert.ToHexString(SHA256.HashData(bytes)), check.Sha256, StringComparison.OrdinalIgnoreCase);

    private static ContentRequest Open(string key, byte[] bytes) => ContentRequest.Completed(ContentArchive.Open(key, bytes), null);

    private static ContentRequest Refuse(string url)
    {
        Log.Error("Content address refused (only https, or file): " + url);
        return ContentRequest.Completed(null, "Refused address: " + url);
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    private static string ArchivePath(string key, int version) =>
        Path.Combine(CachePath, FolderName(key), version.ToString(System.Globalization.CultureInfo.InvariantCulture) + ArchiveExtension);
}
