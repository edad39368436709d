using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.UI.Drawing;

/// <summary>How one PVP level shows: its name and its badge.</summary>
public class PVPLevelInfoConfig
{
    [JsonInclude] public int _pvpLevel;
    [JsonInclude] public string _pvpLevelName = "";
    [JsonInclude] public ResourceRef<IUITexture> _pvpLevelTexture;

    public string PVPLevelName => Localization.Get(_pvpLevelName);

    /// <summary>
    /// The experience the level needs. The need table stops below the top level, which needs
    /// nothing more: it shows the last need, so its bar reads full rather than running off the table.
    /// </summary>
    public int PVPLevelUpExp
    {
        get
        {
            var needs = PVPDataManager.Instance?.PVPUpgradeEXP ?? [];
            if (needs.Length == 0) return 0;
            return needs[Math.Clamp(_pvpLevel, 0, needs.Length - 1)];
        }
    }
}
