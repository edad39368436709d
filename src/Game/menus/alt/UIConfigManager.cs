using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// How the alternative interface shows weapon parameters and mission kinds: per parameter an
/// icon, a name and a value format, per mission kind a name, an icon and a map icon. The scene's
/// one copy registers itself when it is created.
/// </summary>
public partial class UIConfigManager : Component
{
    private static readonly RunSlot<UIConfigManager> _instance = new();

    public List<WeaponInfoConfig> weaponInfoConfigList = [];
    public List<MissionInfoConfig> missionInfoConfigList = [];

    public static UIConfigManager? Instance => _instance.Value;

    /// <summary>
    /// The kind a level is shown as: repetition levels are told apart by their index, the first
    /// being the wanted-man contract; the kinds this table does not name show as main missions.
    /// </summary>
    public static MissionType GetMissionInfoType(LevelData.Type? type, int index) => type switch
    {
        LevelData.Type.Special => MissionType.TopSecret,
        LevelData.Type.Repetition => index == 0 ? MissionType.Wanted : MissionType.Firefight,
        LevelData.Type.Daily => MissionType.Daily,
        _ => MissionType.Main,
    };

    public WeaponInfoConfig? GetWeaponInfoConfig(WeaponData.Param paramType) => weaponInfoConfigList.Find(c => c.paramType == paramType);

    public MissionInfoConfig? GetMissionInfoConfig(MissionType type) => missionInfoConfigList.Find(c => c.levelType == type);

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
