/*
 * Keeps the demand rows in step with the selected weapon, its previewed upgrade and the selected
 * level. WeaponPreview supplies the weapon and calls UpdateUI back; UpdateUI gathers the level's
 * demands and passes them to UpdateInfoGrid, which updates every row, sorts the grid and then
 * settles separators and visibility. Awake must hook SortGrid into the grid before the first sort,
 * and OnDestroy undoes both links.
 */
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The selected mission's demands set against the selected weapon: one row per demanded
/// parameter, per allowed category and for the progress tier, sorted so what blocks the player
/// comes first. It follows the profile's selected weapon.
/// </summary>
public class WeaponInfoRecommended : Component
{
    [Serialized] internal SceneObject? _hideWhenEmpty;
    [Serialized] internal Transform? _paramsRoot;
    [Serialized] internal SceneObject? _normalMissionObject;
    [Serialized] internal SceneObject? _repetitionMissionObject;
    [Serialized] internal SceneObject? _specialMissionObject;
    [Serialized] internal SceneObject? _dailyMissionObject;
    [Serialized] internal Label? _recommendedLabel;
    [Serialized] internal string _recommendedText = "";
    [Serialized] internal string _requiredText = "";

    private readonly WeaponPreview _preview;

    public WeaponInfoRecommended() => _preview = new WeaponPreview(UpdateUI);

    public string SelectedUpgradePartName { get => _preview.UpgradePartName; set => _preview.UpgradePartName = value; }

    private Transform Rows => _paramsRoot ?? Transform;

    public Grid? GetGrid() => Rows.SceneObject.GetComponent<Grid>();

    public void UpdateUI()
    {
        var regions = App.User?.Regions;
        var type = regions?.SelectedLevelType;
        _normalMissionObject?.SetActive(type == LevelData.Type.Normal);
        _repetitionMissionObject?.SetActive(type == LevelData.Type.Repetition);
        _specialMissionObject?.SetActive(type == LevelData.Type.Special);
        _dailyMissionObject?.SetActive(type == LevelData.Type.Daily);

        // Without a weapon or a level there is nothing to compare, so the section is hidden and
        // the rows keep their earlier state.
        if (_preview.Weapon is not { } weapon || regions?.SelectedLevel is not { } level)
        {
            _hideWhenEmpty?.SetActive(false);
            return;
        }

        var blockProgress = level.RequirementsBlockProgress;
        if (_recommendedLabel is not null) _recommendedLabel.Text = Localization.Get(blockProgress ? _requiredText : _recommendedText);
        UpdateInfoGrid(weapon.UpgradedParams, level.WeaponRequirements, level.AllowedWeaponCategories, _preview.Upgraded, weapon,
            blockProgress, App.BlockUseWeaponTiers && level.IsProgressLevel, App.User!.CurrentProgressTier);
    }

    public void UpdateInfoGrid(WeaponData.IParams currentParams, WeaponData.IParams weaponRequirements, List<WeaponData.Category> allowedCategories,
        WeaponData.IParams? upgradedParams, WeaponData selectedWeapon, bool blockProgress, bool shouldShowMaxTier, int maxTier)
    {
        // Every row is updated before the grid is sorted, because SortGrid reads the Status these
        // calls set.
        foreach (var row in Rows.Children)
        {
            var obj = row.SceneObject;
            obj.GetComponent<WeaponInfoParamComparer>()?.SetParams(currentParams, weaponRequirements, blockProgress, upgradedParams);
            if (obj.GetComponent<WeaponInfoComparer>() is { } category)
            {
                category.SetParams(selectedWeapon.WeaponCategory, allowedCategories, blockProgress);
                // Clears the mark of the previous pass, since another row may now come last;
                // otherwise two rows could lack a separator.
                category.IsLast = false;
            }
            if (obj.GetComponent<WeaponTierComparer>() is { } tier)
            {
                // Parameter and category rows get their state from SetParams, but the tier row is
                // switched here and set up only when shown.
                obj.SetActive(shouldShowMaxTier);
                if (shouldShowMaxTier) tier.Setup(selectedWeapon.IsTierUsable, maxTier);
            }
        }

        var grid = GetGrid();
        var ordered = Rows.Children.ToList();
        if (grid is not null)
        {
            grid.Reposition();
            ordered = grid.GetChildList();
        }
        // Separators stand only between category rows: the last one in the sorted order has none.
        var lastCategory = ordered.LastOrDefault(t => t.SceneObject.GetComponent<WeaponInfoComparer>() is not null);
        if (lastCategory?.SceneObject.GetComponent<WeaponInfoComparer>() is { } last) last.IsLast = true;

        Rows.SceneObject.GetComponentInParent<ScrollView>(includeInactive: true)?.ResetPosition();
        // ActiveSelf looks at the row's own switch, so rows still count while the section around
        // them is hidden from an earlier pass.
        _hideWhenEmpty?.SetActive(Rows.Children.Any(t => t.SceneObject.ActiveSelf));
    }

    /// <summary>Descending status (required, recommended, met), then the tier before categories before parameters.</summary>
    public int SortGrid(Transform a, Transform b)
    {
        var first = a.SceneObject.GetComponent<AbstractWeaponComparer>();
        var second = b.SceneObject.GetComponent<AbstractWeaponComparer>();
        // A positive result puts b first: a met (-1) against b required (1) gives 1 - (-1) = 2. On
        // a tie the ranks decide, so a tier row against a parameter row gives 0 - 2 = -2 and the
        // tier leads. A child without a comparer counts as met.
        var order = (second?.Status ?? -1) - (first?.Status ?? -1);
        return order != 0 ? order : RankForComparer(second) - RankForComparer(first);
    }

    public static int RankForComparer(AbstractWeaponComparer? comparer) => comparer switch
    {
        WeaponTierComparer => 2,
        WeaponInfoComparer => 1,
        _ => 0,
    };

    protected override void Awake()
    {
        _preview.Follow(mission: true);
        if (GetGrid() is { } grid) grid.OnCustomSort = SortGrid;
    }

    protected override void OnEnable()
    {
        // The selection is taken before drawing because UpdateUI reads the weapon from _preview.
        _preview.TakeSelected();
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        _preview.Unsubscribe();
        // Delegates are equal when target and method match, so only this instance's own sort is
        // removed and one set by another owner stays.
        if (GetGrid() is { } grid && grid.OnCustomSort == SortGrid) grid.OnCustomSort = null;
    }
}
