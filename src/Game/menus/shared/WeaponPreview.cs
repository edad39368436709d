using Engine.Core;
using Framework;

namespace Menu;

/// <summary>
/// What a weapon panel of either interface previews: the weapon, the part whose next upgrade it
/// adds to the bars, whether the bars reach on to full upgrade, and whether the selected mission's
/// demands show beneath. A change of any of them refreshes the panel, and so do the profile's
/// events once followed: a new selected weapon, an upgrade of the shown one and, for a panel that
/// compares against the mission, a new selected mission.
/// </summary>
internal sealed class WeaponPreview
{
    private readonly Action _refresh;
    private SelectedWeaponEvents? _events;
    private UserSelf.Profile? _missionFollowed;
    private WeaponData? _weapon;
    private string _upgradePartName = "";
    private bool _showMissionRecommended;
    private bool _showMaxUpgrades;

    public WeaponPreview(Action refresh) => _refresh = refresh;

    public WeaponData? Weapon { get => _weapon; set => Change(ref _weapon, value); }

    public string UpgradePartName { get => _upgradePartName; set => Change(ref _upgradePartName, value); }

    public bool ShowMissionRecommended { get => _showMissionRecommended; set => Change(ref _showMissionRecommended, value); }

    public bool ShowMaxUpgrades { get => _showMaxUpgrades; set => Change(ref _showMaxUpgrades, value); }

    /// <summary>Shows <paramref name="weapon"/> as it is: no upgrade previewed, no full-upgrade bars, no mission demands.</summary>
    public void ShowPlain(WeaponData? weapon)
    {
        Weapon = weapon;
        UpgradePartName = "";
        ShowMissionRecommended = false;
        ShowMaxUpgrades = false;
    }

    /// <summary>The shown weapon's values after the previewed part's next upgrade, or none when no part is previewed.</summary>
    public WeaponData.IParams? Upgraded => _upgradePartName.Length > 0 ? _weapon?.GetUpgradedParamsForPart(_upgradePartName, 1) : null;

    /// <summary>The shown weapon's values at full upgrade, or none unless asked for.</summary>
    public WeaponData.IParams? Maxed => _showMaxUpgrades ? _weapon?.MaxedParams : null;

    // Both take the profile's choice without a refresh, for a panel about to refresh itself.
    public void TakeSelected() => _weapon = App.User?.SelectedWeapon;

    public void TakeSelectedIfNone() => _weapon ??= App.User?.SelectedWeapon;

    /// <summary>
    /// The weapon to draw, or none: none while the panel is hidden, and with no weapon the
    /// panel's information and demands are hidden too.
    /// </summary>
    public WeaponData? WeaponToDraw(SceneObject panel, SceneObject? info, SceneObject? demands)
    {
        if (!panel.ActiveInHierarchy) return null;
        if (_weapon is null)
        {
            info?.SetActive(false);
            demands?.SetActive(false);
        }
        return _weapon;
    }

    /// <summary>Starts following the profile's events, as the panel wakes; with <paramref name="mission"/> the selected mission's too.</summary>
    public void Follow(bool mission = false)
    {
        _events = new SelectedWeaponEvents(weapon => _weapon = weapon, () => _weapon, _refresh);
        if (!mission || _events.Profile is not { } profile) return;
        _missionFollowed = profile;
        profile.Regions.RegionSelectedLevelChanged += OnSelectedLevelChanged;
    }

    public void Unsubscribe()
    {
        _events?.Unsubscribe();
        if (_missionFollowed is not null && mySingleton<App>.IsValid) _missionFollowed.Regions.RegionSelectedLevelChanged -= OnSelectedLevelChanged;
    }

    // Weapons are compared as the same asset, texts by their characters.
    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _refresh();
    }

    private void OnSelectedLevelChanged(RegionData region, LevelData.Type? type, LevelData? previous, LevelData? now) => _refresh();
}
