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

    private WeaponData? _selectedWeapon;
    private string _selectedUpgradePartName = "";
    private bool _showMissionRecommended;
    private bool _showMaxUpgrades;
    private SelectedWeaponEvents? _events;

    public WeaponData? SelectedWeapon
    {
        get => _selectedWeapon;
        set
        {
            if (ReferenceEquals(value, _selectedWeapon)) return;
            _selectedWeapon = value;
            UpdateUI();
        }
    }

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

    public bool ShowMissionRecommended
    {
        get => _showMissionRecommended;
        set
        {
            if (value == _showMissionRecommended) return;
            _showMissionRecommended = value;
            UpdateUI();
        }
    }

    public bool ShowMaxUpgrades
    {
        get => _showMaxUpgrades;
        set
        {
            if (value == _showMaxUpgrades) return;
            _showMaxUpgrades = value;
            UpdateUI();
        }
    }

    public void UpdateUI()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (_selectedWeapon is null)
        {
            _info?.SetActive(false);
            _recommended?.SceneObject.SetActive(false);
            return;
        }

        if (_recommended is not null)
        {
            ShowGrid(_recommended.SceneObject, _showMissionRecommended);
            _recommended.SelectedUpgradePartName = _selectedUpgradePartName;
        }
        if (_weaponNameLabel is not null) _weaponNameLabel.Text = _selectedWeapon.Title;
        if (_weaponLabel is not null) _weaponLabel.Text = _selectedWeapon.WeaponCategoryText;

        var current = _selectedWeapon.UpgradedParams;
        var upgraded = _selectedUpgradePartName.Length > 0 ? _selectedWeapon.GetUpgradedParamsForPart(_selectedUpgradePartName, 1) : null;
        var maxed = _showMaxUpgrades ? _selectedWeapon.MaxedParams : null;
        foreach (var row in SceneObject.GetComponentsInChildren<WeaponInfoParam>(includeInactive: true)) row.SetParams(current, upgraded, maxed);

        _info?.SetActive(true);
        _uiGrid?.Reposition();
    }

    /// <summary>A new language: the title, the class and every row's value and unit are written again.</summary>
    [ByName]
    public void OnLocalize() => UpdateUI();

    protected override void Awake()
    {
        base.Awake();
        _events = new SelectedWeaponEvents(weapon => _selectedWeapon = weapon, () => _selectedWeapon, UpdateUI);
    }

    protected override void OnEnable()
    {
        _selectedWeapon ??= App.User?.SelectedWeapon;
        UpdateUI();
    }

    protected override void OnDestroy() => _events?.Unsubscribe();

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
