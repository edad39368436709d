using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Storage;

/// <summary>
/// Reads mission layouts: "content/scenes/&lt;SceneName&gt;.mission.json", in camelCase JSON with
/// comments and trailing commas allowed, vectors and colours as arrays ([x, y, z], [r, g, b, a])
/// and enums by name.
/// </summary>
public static class MissionLayoutReader
{
    public const string Folder = "scenes";

    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would silently fall back to its default: refuse it instead.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new LayoutVectorConverters.Vector3Converter(), new LayoutVectorConverters.Vector2Converter(), new LayoutVectorConverters.ColorConverter() },
    };

    /// <summary>Where the layout of <paramref name="sceneName"/> lives.</summary>
    public static string PathOf(string sceneName) => Path.Combine(AppPaths.ContentRoot, Folder, sceneName + MissionLayout.FileSuffix);

    /// <summary>Whether the scene has a layout file.</summary>
    public static bool Exists(string sceneName) => TextFiles.Read(PathOf(sceneName)).Length > 0;

    /// <summary>The layout of <paramref name="sceneName"/>; a missing or unreadable file throws <see cref="MissionLayoutException"/>.</summary>
    public static MissionLayout Load(string sceneName)
    {
        var text = TextFiles.Read(PathOf(sceneName));
        if (text.Length == 0) throw new MissionLayoutException($"The mission layout '{sceneName}' is missing.");
        return Parse(text, sceneName);
    }

    /// <summary>Reads a layout from its text; <paramref name="sceneName"/> names it in errors.</summary>
    public static MissionLayout Parse(string json, string sceneName)
    {
        try
        {
            return JsonSerializer.Deserialize<MissionLayout>(json, _options)
                ?? throw new MissionLayoutException($"The mission layout '{sceneName}' is empty.");
        }
        catch (JsonException e)
        {
            throw new MissionLayoutException($"The mission layout '{sceneName}' cannot be read: {e.Message}");
        }
    }
}
