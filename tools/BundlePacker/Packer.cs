using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BundlePacker;

/// <summary>
/// Packs every folder under the sources into one content bundle named after the folder and writes
/// the manifest. The output depends on the source files alone (sorted entries, one fixed time
/// stamp, stored entries, fixed JSON layout), so packing twice writes the same bytes.
/// </summary>
public static class Packer
{
    public const string ManifestName = "Manifest";

    // Zip time stamps cannot go below 1980; a fixed one keeps archives free of the packing time.
    private static readonly DateTimeOffset _stamp = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly JsonSerializerOptions _write = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    private static readonly JsonSerializerOptions _read = new() { ReadCommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Packs <paramref name="sources"/>: included bundles and the manifest go to
    /// <paramref name="includedFolder"/>, the others to <paramref name="downloadFolder"/>.
    /// </summary>
    public static Bundles.Manifest Pack(string sources, string includedFolder, string downloadFolder)
    {
        var manifest = new Bundles.Manifest();
        foreach (var folder in Directory.GetDirectories(sources).Order(StringComparer.Ordinal))
        {
            var (bundle, bytes) = PackFolder(folder);
            if (!bundle.HasSafeName) throw new InvalidDataException("A bundle name may hold letters, digits, '_', '-' and '.' only: " + bundle.Name);
            var target = bundle.Included ? includedFolder : downloadFolder;
            Directory.CreateDirectory(target);
            File.WriteAllBytes(Path.Combine(target, bundle.Name.ToLowerInvariant()), bytes);
            manifest.Bundles.Add(bundle);
        }
        Directory.CreateDirectory(includedFolder);
        File.WriteAllText(Path.Combine(includedFolder, ManifestName), JsonSerializer.Serialize(manifest, _write) + "\n");
        return manifest;
    }

    private static (Bundles.Manifest.Bundle, byte[]) PackFolder(string folder)
    {
        var settingsPath = Path.Combine(folder, BundleSettings.FileName);
        var settings = File.Exists(settingsPath)
            ? JsonSerializer.Deserialize<BundleSettings>(File.ReadAllText(settingsPath), _read) ?? new BundleSettings()
            : new BundleSettings();
        var files = Directory.GetFiles(folder)
            .Where(f => Path.GetFileName(f) != BundleSettings.FileName)
            .Order(StringComparer.Ordinal)
            .ToList();
        var bytes = Archive(files);
        var bundle = new Bundles.Manifest.Bundle
        {
            Name = Path.GetFileName(folder),
            Size = bytes.LongLength,
            Sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)),
            Included = settings.Included,
            Preload = settings.Preload,
            IsScene = settings.IsScene,
            Assets = files.Select(Path.GetFileNameWithoutExtension).Distinct().Order(StringComparer.Ordinal).ToList()!,
            Dependencies = settings.Dependencies,
        };
        return (bundle, bytes);
    }

    // Entries are stored, not deflated: the pictures are compressed already, and stored bytes do
    // not change with the runtime's compressor.
    private static byte[] Archive(IEnumerable<string> files)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in files)
            {
                var entry = zip.CreateEntry(Path.GetFileName(file), CompressionLevel.NoCompression);
                entry.LastWriteTime = _stamp;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(file));
            }
        }
        return memory.ToArray();
    }
}
