using System.Text.Json;
using Engine;
using Engine.Content;

/// <summary>The designer values of the quality levels, one entry per engine level, from "Quality/Levels".</summary>
internal static class QualityDesignerData
{
    public const string Path = "Quality/Levels";

    /// <summary>The levels; none (with an error) when the file is missing or unreadable, so every value keeps its default.</summary>
    public static List<Quality.Level> Load()
    {
        if (Resources.Load<TextAsset>(Path) is not { } file)
        {
            Log.Error($"The quality levels '{Path}' are missing.");
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize<List<Quality.Level>>(file.Text) ?? [];
        }
        catch (JsonException e)
        {
            Log.Error($"The quality levels '{Path}' cannot be read: {e.Message}");
            return [];
        }
    }
}
