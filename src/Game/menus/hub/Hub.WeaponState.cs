/*
 * Decides which controls and texts the hub gives the weapon on show. UpdateUI refreshes the
 * markers, the try counter and the trial marks, then calls UpdateUIHub for the buy, equip, VIP and
 * trial controls. UpdateUIHub also runs alone, after equipping and on the buy panel's Updated
 * event, so it relies on nothing UpdateUI has just done. Both work from the weapon and index the
 * carousel sets.
 */
using System.Globalization;

namespace Menu;

public partial class Hub
{
    /// <summary>The hub's markers and counters, then the controls of the weapon on show.</summary>
    public void UpdateUI()
    {
        var data = DataManager.Instance;
        HubMarkers.Show(_ordersReady, _arsenalDiscount, _arsenalBlowout, _arsenalDiscountLabels, _discountText);

        ShowTryTimes();
        // The trial follows the weapon's id, so paging away shows the non-trial mark and paging
        // back restores the trial one. The range check covers an empty carousel, where the index
        // is 0 and so is the count.
        var onShowIsTrial = _curIndex >= 0 && _curIndex < _weaponDataList.Count && data.isTry
            && string.Equals(_weaponDataList[_curIndex].UniqueId, _tryWeapenDateUniqueId, StringComparison.Ordinal);
        onTrial?.SceneObject.SetActive(onShowIsTrial);
        notTrial?.SetActive(!onShowIsTrial);
        // This only hides the countdown; UpdateCountdowns shows it once no tries are left.
        if (data.TryTimes > 0) _remindeTimeTipLable?.SceneObject.SetActive(false);
        // The hint stays until the first paging, which sets ClickSwitch to 1.
        touchTipObj?.SetActive(data.ClickSwitch == 0);
        UpdateUIHub();
    }

    /// <summary>Buy, equip or try: which controls the weapon on show gets, by whether it can be bought, is owned, is equipped or is on trial.</summary>
    public void UpdateUIHub()
    {
        var weapon = _selectedWeapon;
        _rifleView?.ShowWeapon(weapon);
        if (_weaponInfo is not null) _weaponInfo.SelectedWeapon = weapon;
        // Hidden first, so each case below needs to switch on only its own controls.
        _equippedPanel?.SetActive(false);
        _equipButton?.SetActive(false);
        _tierLock?.SetActive(false);
        _vipButton?.SetActive(false);
        freeProbationaryButton?.SetActive(false);
        if (weapon is null)
        {
            _buyAreasParent?.SetActive(false);
            _extraInfo?.SceneObject.SetActive(false);
            _additionalWeaponInfo?.SceneObject.SetActive(false);
            _lockTier?.SetActive(false);
            return;
        }
        // The panel must hold this weapon before its EnabledOptions are read below, or the answer
        // would concern the previous one.
        if (_buyPanel is not null) _buyPanel.Item = weapon;

        // During a trial this is false even for the equipped weapon, which then gets the equip
        // button instead of the mark.
        var equippedNoTrial = ReferenceEquals(weapon, App.User?.SelectedWeapon) && !DataManager.Instance.isTry;
        var offered = _buyPanel is not null && _buyPanel.EnabledOptions != BuyPanel.Options.None;
        var vipBlocked = weapon.IsWeaponVIP && !App.HasVIP;
        var buyArea = false;
        if (offered && weapon.HasWatchVideo)
        {
            _equippedPanel?.SetActive(equippedNoTrial);
            _equipButton?.SetActive(!equippedNoTrial);
        }
        else if (offered)
        {
            // The buy area and the VIP button occupy the same spot, so exactly one of them is
            // shown here.
            buyArea = !vipBlocked;
            freeProbationaryButton?.SetActive(true);
            _tierLock?.SetActive(weapon.LockedByTier);
            _vipButton?.SetActive(vipBlocked);
        }
        else if (weapon.Owned)
        {
            _equippedPanel?.SetActive(equippedNoTrial);
            _equipButton?.SetActive(!equippedNoTrial);
        }
        _buyAreasParent?.SetActive(buyArea);
        FillStoreLine(weapon, vipBlocked);
        OfferUsability.Show(_extraInfo, weapon, _arsenal?.Offer is not null);
    }

    /// <summary>
    /// One text at most, in order of precedence: the weapon's own, the VIP condition, the tier
    /// lock. An owned weapon gets none.
    /// </summary>
    private void FillStoreLine(WeaponData weapon, bool vipBlocked)
    {
        // The lock beside the line belongs to the tier text; a weapon with its own store text
        // must not keep the mark the previous weapon left.
        _lockTier?.SetActive(false);
        if (weapon.AdditionalStoreInfo.Length > 0 && !weapon.Owned)
        {
            ShowLine(Localization.Get(weapon.AdditionalStoreInfo));
            return;
        }
        _additionalWeaponInfo?.SceneObject.SetActive(false);
        if (vipBlocked && !weapon.Owned)
        {
            ShowLine(Localization.Get("VIPCondition"));
        }
        else if (weapon.LockedByTier && !weapon.Owned)
        {
            _lockTier?.SetActive(true);
            // With no user or no matching region the warning is still shown, with an empty title.
            var region = App.User?.Regions.RegionForTier(weapon.MinTier);
            ShowLine(string.Format(CultureInfo.CurrentCulture, Localization.Get("WeaponLockedWarning"), region?.Title ?? ""));
        }
    }

    private void ShowLine(string text)
    {
        if (_additionalWeaponInfo is null) return;
        _additionalWeaponInfo.SceneObject.SetActive(true);
        _additionalWeaponInfo.Text = text;
    }

    private void ShowTryTimes()
    {
        if (_remainderFreeTimesLabel is not null) _remainderFreeTimesLabel.Text = DataManager.Instance.TryTimes.ToString(CultureInfo.CurrentCulture);
    }
}
