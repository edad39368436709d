using Engine.Core;

namespace Menu;

public partial class Hub
{
    /// <summary>
    /// The carousel: every available, non-special weapon of the equipped weapon's class, owned or
    /// not, in the inventory's order. An equipped weapon outside that set (a special or lent one)
    /// leads the list, so the player always starts on what they carry; with nothing equipped the
    /// carousel stays empty and the hub shows no weapon.
    /// </summary>
    public void GetCurCategoryWeapon()
    {
        _weaponDataList.Clear();
        _curIndex = 0;
        if (App.User is not { SelectedWeapon: { } equipped } user) return;
        _selectedCategory = equipped.WeaponCategory;
        foreach (var item in user.Inventory)
            if (item is WeaponData { IsSpecial: false, Available: true } weapon && weapon.WeaponCategory == _selectedCategory)
                _weaponDataList.Add(weapon);
        _curIndex = _weaponDataList.IndexOf(equipped);
        if (_curIndex >= 0) return;
        _weaponDataList.Insert(0, equipped);
        _curIndex = 0;
    }

    [ByName]
    public void OnClickLeft() => Page(-1);

    [ByName]
    public void OnClickRight() => Page(1);

    /// <summary>Steps the carousel, wrapping at both ends; a one-weapon carousel stays put but still counts the use.</summary>
    private void Page(int step)
    {
        var count = _weaponDataList.Count;
        if (count > 0)
        {
            _curIndex = ((_curIndex + step) % count + count) % count;
            _selectedWeapon = _weaponDataList[_curIndex];
        }
        DataManager.Instance.ClickSwitch = 1;
        UpdateWeapon();
        UpdateUI();
        KivSDKManager.Instance.ClickLog(ButtonId.SwitchWeapon, PageId.Hub);
    }

    /// <summary>The first carousel weapon with the trial's id.</summary>
    private WeaponData? GetWeaponTry() =>
        _weaponDataList.Find(weapon => string.Equals(weapon.UniqueId, _tryWeapenDateUniqueId, StringComparison.Ordinal));
}
