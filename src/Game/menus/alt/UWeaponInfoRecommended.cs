using Engine.Core;
using Engine.UI.CanvasUI;
using Framework;

namespace Menu;

/// <summary>
/// The selected mission's demands in the alternative interface: the mission kind's picture and
/// name, then one demand row per parameter the weapon panel shows, in the same order. Only
/// parameter demands are listed here; classes and tiers are left to the normal interface.
/// </summary>
public class UWeaponInfoRecommended : Component
{
    public SceneObject? _hideWhenEmpty;
    public Transform? _paramsRoot;
    public Image? missionImage;
    public CanvasText? missionTypeName;
    public List<UWeaponInfoParamComparer> weaponInfoParamComparers = [];

    private WeaponData? _selectedWeapon;
    private string _selectedUpgradePartName = "";
    private SelectedWeaponEvents? _events;

    public string SelectedUpgradePartName
    {
        get => _selectedUpgradePartName;
        set
        {
            if (value == _selectedUpgradePartName) return;
            _selectedUpgradePartName = value;
            UpdateUI();
        }
    }

    public Transform? GetGrid() => _paramsRoot;

    /// <summary>Grows the rows to one per shown parameter, each clone beside the first row, and gives row i record i's parameter.</summary>
    public void SetInit(List<UWeaponInfo.WeaponParamShow> weaponParams)
    {
        if (weaponInfoParamComparers.Count == 0) return;
        var first = weaponInfoParamComparers[0];
        var row = first.context ?? first.SceneObject;
        for (var i = weaponInfoParamComparers.Count; i < weaponParams.Count; i++)
        {
            var copy = Instantiate(row, row.Transform.Parent, false);
            if (copy.GetComponentInChildren<UWeaponInfoParamComparer>(includeInactive: true) is not { } comparer) continue;
            // The clone's row is the clone itself, not the first row it was copied from.
            if (first.context is not null) comparer.context = copy;
            weaponInfoParamComparers.Add(comparer);
        }
        for (var i = 0; i < weaponParams.Count && i < weaponInfoParamComparers.Count; i++) weaponInfoParamComparers[i].ParamType = weaponParams[i].paramType;
    }

    public void UpdateUI()
    {
        var regions = App.User?.Regions;
        if (missionImage is not null && regions is not null)
        {
            var type = UIConfigManager.GetMissionInfoType(regions.SelectedLevelType, regions.Selected.SelectedRepetitionIndex);
            if (UIConfigManager.Instance?.GetMissionInfoConfig(type) is { } config)
            {
                ImageUtil.SetSprite(missionImage, config.paramIcon);
                if (missionTypeName is not null) missionTypeName.Text = Localization.Get(config.levelName);
            }
        }
        if (_selectedWeapon is null || regions?.SelectedLevel is not { } level)
        {
            _hideWhenEmpty?.SetActive(false);
            return;
        }
        var upgraded = _selectedUpgradePartName.Length > 0 ? _selectedWeapon.GetUpgradedParamsForPart(_selectedUpgradePartName, 1) : null;
        UpdateInfoGrid(_selectedWeapon.UpgradedParams, level.WeaponRequirements, upgraded, level.RequirementsBlockProgress);
    }

    public void UpdateInfoGrid(WeaponData.IParams currentParams, WeaponData.IParams weaponRequirements, WeaponData.IParams? upgradedParams, bool blockProgress)
    {
        foreach (var comparer in weaponInfoParamComparers) comparer.SetParams(currentParams, weaponRequirements, blockProgress, upgradedParams);
        _hideWhenEmpty?.SetActive(weaponInfoParamComparers.Any(c => c.SceneObject.ActiveSelf));
    }

    protected override void Awake()
    {
        _events = new SelectedWeaponEvents(weapon => _selectedWeapon = weapon, () => _selectedWeapon, UpdateUI);
        if (_events.Profile is { } profile) profile.Regions.RegionSelectedLevelChanged += OnSelectedLevelChanged;
    }

    protected override void OnEnable()
    {
        _selectedWeapon = App.User?.SelectedWeapon;
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        _events?.Unsubscribe();
        if (_events?.Profile is { } profile && mySingleton<App>.IsValid) profile.Regions.RegionSelectedLevelChanged -= OnSelectedLevelChanged;
    }

    private void OnSelectedLevelChanged(RegionData region, LevelData.Type? type, LevelData? previous, LevelData? now) => UpdateUI();
}
