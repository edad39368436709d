using Engine.Core;
using Engine.UI.CanvasUI;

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

    private readonly WeaponPreview _preview;

    public UWeaponInfoRecommended() => _preview = new WeaponPreview(UpdateUI);

    public string SelectedUpgradePartName { get => _preview.UpgradePartName; set => _preview.UpgradePartName = value; }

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
        if (_preview.Weapon is not { } weapon || regions?.SelectedLevel is not { } level)
        {
            _hideWhenEmpty?.SetActive(false);
            return;
        }
        UpdateInfoGrid(weapon.UpgradedParams, level.WeaponRequirements, _preview.Upgraded, level.RequirementsBlockProgress);
    }

    public void UpdateInfoGrid(WeaponData.IParams currentParams, WeaponData.IParams weaponRequirements, WeaponData.IParams? upgradedParams, bool blockProgress)
    {
        foreach (var comparer in weaponInfoParamComparers) comparer.SetParams(currentParams, weaponRequirements, blockProgress, upgradedParams);
        _hideWhenEmpty?.SetActive(weaponInfoParamComparers.Any(c => c.SceneObject.ActiveSelf));
    }

    protected override void Awake()
    {
        _preview.Follow(mission: true);
    }

    protected override void OnEnable()
    {
        _preview.TakeSelected();
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        _preview.Unsubscribe();
    }
}
