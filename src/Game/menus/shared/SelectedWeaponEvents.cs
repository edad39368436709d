using Framework;

namespace Menu;

/// <summary>
/// The two profile events every weapon panel follows: a new selected weapon, and an upgrade of
/// the weapon the panel shows. Subscribed on creation; left again only while the app still
/// lives, since the profile goes with it.
/// </summary>
internal sealed class SelectedWeaponEvents
{
    private readonly UserSelf.Profile? _profile;
    private readonly Action<WeaponData?> _weaponChanged;
    private readonly Func<WeaponData?> _shown;
    private readonly Action _refresh;

    public SelectedWeaponEvents(Action<WeaponData?> weaponChanged, Func<WeaponData?> shown, Action refresh)
    {
        (_weaponChanged, _shown, _refresh) = (weaponChanged, shown, refresh);
        _profile = App.User;
        if (_profile is null) return;
        _profile.SelectedWeaponChanged += OnWeaponChanged;
        _profile.Inventory.ItemUpgradeChanged += OnItemUpgradeChanged;
    }

    public UserSelf.Profile? Profile => _profile;

    public void Unsubscribe()
    {
        if (_profile is null || !mySingleton<App>.IsValid) return;
        _profile.SelectedWeaponChanged -= OnWeaponChanged;
        _profile.Inventory.ItemUpgradeChanged -= OnItemUpgradeChanged;
    }

    private void OnWeaponChanged(WeaponData? previous, WeaponData? now)
    {
        _weaponChanged(now);
        _refresh();
    }

    private void OnItemUpgradeChanged(ItemData item, string part, int from, int to)
    {
        if (ReferenceEquals(item, _shown())) _refresh();
    }
}
