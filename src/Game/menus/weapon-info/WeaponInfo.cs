using Engine.Core;
using Engine.UI;
using Engine.UI.Tweening;

namespace Menu;

/// <summary>
/// The weapon information panel: title, category and one bar row per parameter, optionally the
/// gain of the next upgrade of one part and the value at full upgrade, with the selected
/// mission's demands beneath. It refreshes itself from the profile's events.
/// </summary>
public class WeaponInfo : Window
{
    [Serialized] internal Label? _weaponNameLabel;
    [Serialized] internal Label? _weaponLabel;
    [Serialized] internal SceneObject? _info;
    [Serialized] internal WeaponInfoRecommended? _recommended;
    [Serialized] internal Grid? _uiGrid;

    private readonly WeaponPreview _preview;

    public WeaponInfo() => _preview = new WeaponPreview(UpdateUI);

    public WeaponData? SelectedWeapon { get => _preview.Weapon; set => _preview.Weapon = value; }

    public string SelectedUpgradePartName { get => _preview.UpgradePartName; set => _preview.UpgradePartName = value; }

    public bool ShowMissionRecommended { get => _preview.ShowMissionRecommended; set => _preview.ShowMissionRecommended = value; }

    public bool ShowMaxUpgrades { get => _preview.ShowMaxUpgrades; set => _preview.ShowMaxUpgrades = value; }

    /// <summary>Shows the weapon as it is, without an upgrade preview, full-upgrade bars or mission demands.</summary>
    public void ShowPlain(WeaponData? weapon) => _preview.ShowPlain(weapon);

    public void UpdateUI()
    {
        if (_preview.WeaponToDraw(SceneObject, _info, _recommended?.SceneObject) is not { } weapon) return;
        if (_recommended is not null)
        {
            ShowGrid(_recommended.SceneObject, _preview.ShowMissionRecommended);
            _recommended.SelectedUpgradePartName = _preview.UpgradePartName;
        }
        if (_weaponNameLabel is not null) _weaponNameLabel.Text = weapon.Title;
        if (_weaponLabel is not null) _weaponLabel.Text = weapon.WeaponCategoryText;

        foreach (var row in SceneObject.GetComponentsInChildren<WeaponInfoParam>(includeInactive: true))
            row.SetParams(weapon.UpgradedParams, _preview.Upgraded, _preview.Maxed);

        _info?.SetActive(true);
        _uiGrid?.Reposition();
    }

    /// <summary>A new language: the title, the class and every row's value and unit are written again.</summary>
    [ByName]
    public void OnLocalize() => UpdateUI();

    protected override void Awake()
    {
        base.Awake();
        _preview.Follow();
    }

    protected override void OnEnable()
    {
        _preview.TakeSelectedIfNone();
        UpdateUI();
    }

    protected override void OnDestroy() => _preview.Unsubscribe();

    // A grid with its own show tween plays it; a grid already up plays it either way, one that
    // is hidden only plays in.
    private static void ShowGrid(SceneObject grid, bool show)
    {
        if (grid.GetComponent<Tweener>() is not { } player)
        {
            grid.SetActive(show);
            return;
        }
        if (grid.ActiveSelf) player.Play(show);
        else if (show)
        {
            grid.SetActive(true);
            player.PlayForward();
        }
    }
}
