using Engine.Core;

namespace Menu;

public partial class Hub
{
    /// <summary>
    /// The carousel: every available, non-special weapon of the class of the weapon in hand, owned
    /// or not, in the inventory's order. That is the equipped weapon, or with nothing equipped the
    /// tutorial's rifle the levels lend, so a new player starts on the rifle he has been shooting
    /// with. A weapon in hand outside that set (a special or lent one) leads the list.
    /// </summary>
    public void GetCurCategoryWeapon()
    {
        _weaponDataList.Clear();
        _curIndex = 0;
        if (App.User is not { WeaponInHand: { } inHand } user) return;
        _selectedCategory = inHand.WeaponCategory;
        foreach (var item in user.Inventory)
            if (item is WeaponData { IsSpecial: false, Available: true } weapon && weapon.WeaponCategory == _selectedCategory)
                _weaponDataList.Add(weapon);
        _curIndex = _weaponDataList.IndexOf(inHand);
        if (_curIndex >= 0) return;
        _weaponDataList.Insert(0, inHand);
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
