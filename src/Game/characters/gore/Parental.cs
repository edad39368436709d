using Engine;
using Engine.Core;
using Engine.Storage;

/// <summary>
/// The gore levels: which blood effects hits and kills show. The first level is always in force;
/// the saved choice is read but not applied, so blood reads as off.
/// </summary>
public partial class Parental : Component
{
    public const string PrefsKey = "ParentalLevel";

    public List<Level> _levels = [];

    public Level? GetParentalLevel => _levels.Count == 0 ? null : _levels[Math.Clamp(GetLevel, 0, _levels.Count - 1)];

    public Config GetConfig => App.RemoteConfig?.Get<Config>("Parental") ?? Config.Default;

    public int GetLevel
    {
        get
        {
            var config = GetConfig;
            _ = Preferences.GetInt(PrefsKey, config.DefaultEnabled ? config.EnabledLevel : config.DisabledLevel);
            return 0;
        }
    }

    public bool BloodOn
    {
        get => GetLevel > 0;
        set
        {
            var config = GetConfig;
            CustomPrefs.SetInt(PrefsKey, value ? config.EnabledLevel : config.DisabledLevel);
            App.SaveGame();
        }
    }
}
