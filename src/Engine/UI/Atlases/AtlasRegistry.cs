using System.Text.Json;
using Engine.Storage;

namespace Engine.UI.Atlases;

/// <summary>
/// The atlases the interface draws sprites from, by name: built in code with
/// <see cref="AtlasBuilder"/> or loaded from folders of PNG files (one folder per atlas, one
/// sprite per file, named after the file). A folder may hold "borders.json", mapping sprite
/// names to their slice borders as [left, bottom, right, top].
/// </summary>
public static class AtlasRegistry
{
    public const string BordersFile = "borders.json";

    private static readonly Dictionary<string, Atlas> _atlases = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The folder under the content root whose sub-folders are atlases.</summary>
    public static string ContentFolder => Path.Combine(AppPaths.ContentRoot, "UI", "Atlases");

    // Atlases are built once and shared by every run of the process, which may be several at
    // once (tests side by side), so the tables are read and written under their lock.
    public static IReadOnlyCollection<Atlas> All
    {
        get
        {
            lock (_atlases) return [.. _atlases.Values];
        }
    }

    /// <summary>Adds an atlas; one with the same name is replaced.</summary>
    public static void Register(Atlas atlas)
    {
        lock (_atlases) _atlases[atlas.Name] = atlas;
    }

    public static Atlas? Get(string? name)
    {
        if (name is null) return null;
        lock (_atlases) return _atlases.GetValueOrDefault(name);
    }

    /// <summary>Forgets every atlas, and which missing sprites were already reported.</summary>
    public static void Clear()
    {
        lock (_atlases)
        {
            _atlases.Clear();
            _reportedMissing.Clear();
        }
    }

    /// <summary>Builds and registers one atlas per sub-folder of <paramref name="directory"/>; returns how many.</summary>
    public static int LoadFolder(string directory)
    {
#pragma warning disable RS0030 // Atlas pictures are read from the content folder here, part of the storage layer.
        if (!Directory.Exists(directory)) return 0;
        var count = 0;
        foreach (var folder in Directory.GetDirectories(directory).Order(StringComparer.Ordinal))
#pragma warning restore RS0030
        {
            var builder = new AtlasBuilder();
            var borders = ReadBorders(Path.Combine(folder, BordersFile));
#pragma warning disable RS0030 // Atlas pictures are read from the content folder here, part of the storage layer.
            foreach (var file in Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal))
#pragma warning restore RS0030
            {
                var name = Path.GetFileNameWithoutExtension(file);
                try
                {
#pragma warning disable RS0030 // Atlas pictures are read from the content folder here, part of the storage layer.
                    builder.Add(name, PngDecoder.Decode(File.ReadAllBytes(file)), borders.GetValueOrDefault(name));
#pragma warning restore RS0030
                }
                catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
                {
                    Log.Warning($"Sprite file {file} cannot be read and is left out: {e.Message}");
                }
            }
            Register(builder.Build(Path.GetFileName(folder)));
            count++;
        }
        return count;
    }

    /// <summary>Logs a sprite that a widget asked for and no atlas holds, once per atlas and name.</summary>
    internal static void ReportMissing(string? atlasName, string? spriteName)
    {
        var key = atlasName + "/" + spriteName;
        lock (_atlases)
            if (!_reportedMissing.Add(key)) return;
        Log.Warning(atlasName is null || Get(atlasName) is null
            ? $"Atlas \"{atlasName}\" is not loaded; sprite \"{spriteName}\" draws as a placeholder."
            : $"Sprite \"{spriteName}\" is not in atlas \"{atlasName}\" and draws as a placeholder.");
    }

    private static Dictionary<string, SpriteBorder> ReadBorders(string path)
    {
        var borders = new Dictionary<string, SpriteBorder>(StringComparer.Ordinal);
#pragma warning disable RS0030 // Atlas pictures are read from the content folder here, part of the storage layer.
        if (!File.Exists(path)) return borders;
        try
        {
            var table = JsonSerializer.Deserialize<Dictionary<string, float[]>>(File.ReadAllText(path)) ?? [];
#pragma warning restore RS0030
            foreach (var (name, b) in table)
            {
                if (b.Length == 4) borders[name] = new SpriteBorder(b[0], b[1], b[2], b[3]);
                else Log.Warning($"{path}: the border of \"{name}\" needs four numbers (left, bottom, right, top).");
            }
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            Log.Warning($"{path} cannot be read; its sprites have no borders: {e.Message}");
        }
        return borders;
    }
}
