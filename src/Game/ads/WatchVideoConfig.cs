using System.Text.Json.Serialization;
using Engine.Assets;

/// <summary>One rewarded video of the designer table: its type, how often it may be watched (-1 without limit), the weapon it lends and what it pays.</summary>
public sealed class WatchVideoConfig
{
    [JsonInclude] public WatchVideoType type;
    [JsonInclude] public int maxTimes = -1;
    [JsonInclude] public string weapon = "";
    [JsonInclude] public List<KivItemData> rewards = [];

    /// <summary>The weapon the video lends, or none.</summary>
    [JsonIgnore]
    public WeaponData? weaponData => weapon.Length > 0 ? DataAssets.Find<WeaponData>(weapon) : null;
}
