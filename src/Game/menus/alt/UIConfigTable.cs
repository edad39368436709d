using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;
using Engine.Content;

/// <summary>The designers' table of how the alternative interface shows weapon parameters and mission kinds.</summary>
public static class UIConfigTable
{
    public const string Resource = "CFG/UIConfig";

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    /// <summary>Fills the manager's lists from the table; an unreadable table leaves them empty, and the widgets keep their own looks.</summary>
    public static void Fill(UIConfigManager manager)
    {
        if (Resources.Load<TextAsset>(Resource) is not { } table)
        {
            Log.Error($"The interface table {Resource} is missing.");
            return;
        }
        try
        {
            var lists = JsonSerializer.Deserialize<Lists>(table.Text, _json);
            manager.weaponInfoConfigList = lists?.weaponInfoConfigList ?? [];
            manager.missionInfoConfigList = lists?.missionInfoConfigList ?? [];
        }
        catch (JsonException error)
        {
            Log.Error($"The interface table {Resource} is unreadable: {error.Message}");
        }
    }

    private sealed class Lists
    {
        public List<UIConfigManager.WeaponInfoConfig> weaponInfoConfigList = [];
        public List<UIConfigManager.MissionInfoConfig> missionInfoConfigList = [];
    }
}
