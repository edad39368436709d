/*
 * Redraws the shop for the current selection, category, offer and promotion. UpdateUI is the entry
 * point: it rebuilds the list when its inputs changed, corrects the selection to fit that list,
 * then sets the viewer, stats, buttons and text lines from the corrected weapon. The order
 * matters, because UpdateWeaponList also resolves an unset category that FixSelection then
 * compares against. State is shared through the class's fields, and the static helpers that pick
 * weapons read the user's inventory.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

public partial class Arsenal
{
    /// <summary>The weapons a list shows: the offer alone, the available specials, or a category's available weapons, in inventory order.</summary>
    public static IEnumerable<WeaponData> ListedWeapons(WeaponData.Category category, bool special, WeaponData? offer)
    {
        // An offer wins over both other filters and is listed without checking Available.
        if (offer is not null) return [offer];
        var weapons = App.User?.Inventory.OfType<WeaponData>() ?? [];
        return special
            ? weapons.Where(w => w.IsSpecial && w.Available)
            : weapons.Where(w => !w.IsSpecial && w.Available && w.WeaponCategory == category);
    }

    /// <summary>
    /// Null when the category, or the special list, has no available weapon.
    /// </summary>
    public static WeaponData? FirstWeaponOfCategory(WeaponData.Category category, bool special) =>
        ListedWeapons(category, special, null).FirstOrDefault();

    /// <summary>Two absent lists are the same; present ones compare weapon by weapon.</summary>
    public static bool SameList(WeaponData[]? a, WeaponData[]? b) =>
        a is null || b is null ? a is null && b is null : a.SequenceEqual(b);

    /// <summary>
    /// May be called at any time: on a hidden screen it refreshes the trial widgets and drops a
    /// bought offer, then stops. OnEnable calls it again when the screen is shown.
    /// </summary>
    public void UpdateUI()
    {
        UpdateFreeTryBtnView();
        // Once the offered weapon is owned, the offer has done its work. ClearOffer also unsets
        // the category, which UpdateWeaponList fills in again from the selection.
        if (_offer is { Owned: true, Discount: > 0f }) ClearOffer();
        if (!SceneObject.ActiveInHierarchy) return;

        UpdateWeaponList();
        FixSelection();
        var weapon = _selectedWeapon;
        _rifleView?.ShowWeapon(weapon);
        if (_weaponInfo is not null) _weaponInfo.SelectedWeapon = weapon;
        // Everything that depends on the weapon's state starts hidden; ShowControls turns back on
        // what applies.
        _equippedPanel?.SetActive(false);
        _equipButton?.SetActive(false);
        freeProbationaryButton?.SetActive(false);
        _tierLock?.SetActive(false);
        _vipButton?.SetActive(false);

        if (weapon is null)
        {
            _buyAreasParent?.SetActive(false);
            _extraInfo?.SceneObject.SetActive(false);
            _additionalWeaponInfo?.SceneObject.SetActive(false);
            // The lock beside the line goes with it, or the last weapon's mark stays over an empty screen.
            _lockTier?.SetActive(false);
            foreach (var toggle in _toggles) toggle.Value = false;
            _selectedFrame?.SetActive(false);
            if (SceneObject.ActiveInHierarchy) StartRoutine(CenterToWeapon(App.User?.FirstWeapon));
            UpdateWatchVideoToTry();
            return;
        }
        _selectedFrame?.SetActive(true);
        // _selectedWeapon is already final here, so toggle events raised by these writes find
        // nothing to do in OnWeaponToggleChanged and cause no second redraw.
        foreach (var toggle in _toggles) toggle.Value = ReferenceEquals(toggle.Data, weapon);
        // The panel gets its item before ShowControls, which reads the panel's EnabledOptions.
        if (_buyPanel is not null) _buyPanel.Item = weapon;
        ShowControls(weapon);
        FillAdditionalInfo(weapon);
        FillExtraInfo(weapon);
        UpdateWatchVideoToTry();
    }

    private void UpdateWeaponList()
    {
        // None means not chosen yet: the selected weapon's category is taken, or sniper rifles
        // when nothing is selected.
        if (_selectedCategory == WeaponData.Category.None)
            _selectedCategory = _selectedWeapon?.WeaponCategory ?? WeaponData.Category.SniperRifle;
        // The offer is part of what was built too, or an offer in the category on show would never get its own list.
        if (_built && _selectedCategory == _currentCategory && ShowSpecial == _wasSpecial && SameList(_weaponShowList, _lastPromotion)
            && ReferenceEquals(_offer, _lastOffer)) return;
        (_built, _currentCategory, _wasSpecial, _lastPromotion, _lastOffer) = (true, _selectedCategory, ShowSpecial, _weaponShowList, _offer);

        // Handlers are detached before the entries go, so a dying entry cannot change the
        // selection. They are destroyed immediately, so that the grid below does not lay them out
        // with the new ones.
        foreach (var toggle in _toggles)
        {
            toggle.ToggleChanged -= OnWeaponToggleChanged;
            toggle.Data = null;
            EngineObject.DestroyImmediate(toggle.SceneObject);
        }
        _toggles.Clear();
        if (_weaponButtonPrefab is null || _weaponsParent is null) return;

        // A promotion's list comes before the offer and the category, even when it is empty.
        var weapons = _weaponShowList ?? ListedWeapons(_selectedCategory, ShowSpecial, _offer);
        foreach (var weapon in weapons)
        {
            var entry = EngineObject.Instantiate(_weaponButtonPrefab.SceneObject, _weaponsParent.Transform, false).GetComponent<ArsenalWeaponToggle>()!;
            entry.SceneObject.Name = weapon.UniqueId;
            entry.SceneObject.SetActive(true);
            entry.Data = weapon;
            entry.ToggleChanged += OnWeaponToggleChanged;
            _toggles.Add(entry);
        }
        _weaponsParent.GetComponent<Grid>()?.Reposition();
        if (_scroll is null) return;
        _scroll.ResetPosition();
        _scroll.RestrictWithinBounds(true);
    }

    /// <summary>
    /// A promotion demands that the selection be in its list, otherwise its first weapon is taken,
    /// or null from an empty list. Without one, an ordinary weapon must match the category and a
    /// special one must match ShowSpecial, whatever its category. A null selection stays null here.
    /// </summary>
    private void FixSelection()
    {
        var weapon = _selectedWeapon;
        if (_weaponShowList is { } list)
        {
            if (weapon is null || !list.Contains(weapon)) _selectedWeapon = list.FirstOrDefault();
        }
        else if (weapon is not null && ((!weapon.IsSpecial && weapon.WeaponCategory != _selectedCategory) || weapon.IsSpecial != ShowSpecial))
        {
            _selectedWeapon = FirstWeaponOfCategory(_selectedCategory, ShowSpecial);
        }
    }

    /// <summary>
    /// A weapon that can be bought shows the buying side, unless its video trial (HasWatchVideo)
    /// turns it to the equip side. One that cannot be bought shows the equip side if owned, and
    /// otherwise nothing.
    /// </summary>
    private void ShowControls(WeaponData weapon)
    {
        var equipped = ReferenceEquals(weapon, App.User?.SelectedWeapon);
        var offered = _buyPanel is not null && _buyPanel.EnabledOptions != BuyPanel.Options.None;
        var vipBlocked = weapon.IsWeaponVIP && !App.HasVIP;
        var buyArea = false;
        if (offered && !weapon.HasWatchVideo)
        {
            // For a VIP weapon without VIP, the VIP button takes the place of the buy area.
            buyArea = !vipBlocked;
            _tierLock?.SetActive(weapon.LockedByTier);
            _vipButton?.SetActive(vipBlocked);
            freeProbationaryButton?.SetActive(true);
        }
        else if (weapon.HasWatchVideo && offered || !offered && weapon.Owned)
        {
            _equippedPanel?.SetActive(equipped);
            _equipButton?.SetActive(!equipped);
        }
        _buyAreasParent?.SetActive(buyArea);
    }

    private void FillAdditionalInfo(WeaponData weapon)
    {
        // The lock beside the line belongs to the tier text, as on the hub: a weapon with its own
        // store text must not keep the mark the previous weapon left.
        _lockTier?.SetActive(false);
        // The first matching reason wins: the weapon's own store text, then VIP, then tier. A VIP
        // weapon of a locked tier therefore shows just the VIP line, without the lock mark.
        if (weapon.AdditionalStoreInfo.Length > 0 && !weapon.Owned)
        {
            ShowLine(_additionalWeaponInfo, Localization.Get(weapon.AdditionalStoreInfo));
            return;
        }
        _additionalWeaponInfo?.SceneObject.SetActive(false);
        if (weapon.Owned) return;
        if (weapon.IsWeaponVIP && !App.HasVIP)
        {
            ShowLine(_additionalWeaponInfo, Localization.Get("VIPCondition"));
        }
        else if (weapon.LockedByTier)
        {
            _lockTier?.SetActive(true);
            var region = App.User?.Regions.RegionForTier(weapon.MinTier);
            ShowLine(_additionalWeaponInfo, string.Format(CultureInfo.CurrentCulture, Localization.Get("WeaponLockedWarning"), region?.Title ?? ""));
        }
    }

    private void FillExtraInfo(WeaponData weapon) => OfferUsability.Show(_extraInfo, weapon, _offer is not null);

    private static void ShowLine(Label? label, string text)
    {
        if (label is null) return;
        label.SceneObject.SetActive(true);
        label.Text = text;
    }
}
