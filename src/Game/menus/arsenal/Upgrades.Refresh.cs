/*
 * Draws the upgrades window and answers its buttons. UpdateUI works only from fields and the
 * user's selected weapon, so callers change _selectedPartName or _bestPartName first and then call
 * it. It ends in one of four states: no part selected, a part the weapon lacks, a part with
 * something to buy, or a maxed-out part. ToggleValueChanged changes the selection through
 * SelectedPartName, which leads back to UpdateUI, while the free and instant-delivery buttons
 * apply levels and save the game.
 */
using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Menu;

public partial class Upgrades
{
    private const WatchVideoSite FreeCoinsVideoSite = WatchVideoSite.StoreCoinsTab;

    public void UpdateUI()
    {
        // Events can call this while the window is hidden. Nothing is lost by leaving, since
        // OnEnable refreshes again.
        if (!SceneObject.ActiveInHierarchy) return;
        var weapon = App.User?.SelectedWeapon;
        if (_weaponInfo is not null)
        {
            _weaponInfo.SelectedUpgradePartName = _selectedPartName ?? "";
            _weaponInfo.ShowMissionRecommended = _showMissionRecommended;
            _weaponInfo.ShowMaxUpgrades = false;
        }
        // With no part or no weapon the view is reset and the buy area, maxed-out panel and level
        // label are hidden. The list is centred on the recommended tab, if there is one.
        if (_selectedPartName is null || weapon is null)
        {
            _rifleView?.ResetView();
            _buyAreasParent?.SetActive(false);
            _maxedOutPanel?.SetActive(false);
            _currentLevelLabel?.Transform.Parent?.SceneObject.SetActive(false);
            foreach (var button in _upgradePartsName)
            {
                button.GetComponent<Toggle>()?.Set(false, false);
                if (string.Equals(button.PartName, _bestPartName, StringComparison.Ordinal)) CentreOn(button);
                Marks(button, weapon);
            }
            return;
        }
        if (weapon.GetPartUpgrade(_selectedPartName) is not { } part)
        {
            _buyAreasParent?.SetActive(false);
            _maxedOutPanel?.SetActive(false);
            return;
        }
        // Levels are stored from zero but shown from one: a stored level of 2 reads as 3 in the
        // current level label, and the buy title names the next one, 4.
        var level = part.GetUpgradeLevel();
        if (_currentLevelLabel is not null)
        {
            _currentLevelLabel.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get(_currentLevelText), level + 1);
            _currentLevelLabel.Transform.Parent?.SceneObject.SetActive(true);
        }
        if (_buyAreaTitleLabel is not null) _buyAreaTitleLabel.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get(_buyAreaTitleText), level + 2);
        if (_buyPanel is not null) _buyPanel.Item = part;
        var order = App.Store?.GetPendingOrderForItem(part);
        // The pattern also matches when there is no order, so the clock shows before buying as
        // well as while waiting, and goes off only for a ready order or a part with no delivery
        // time.
        _deliveryTimeObject?.SetActive(part.DeliveryTime != TimeSpan.Zero && order is not { IsReady: true });
        _orderDeliveredObject?.SetActive(order is { IsReady: true });

        // EnabledOptions is read after Item was set above, so it speaks for this part. None means
        // there is nothing left to buy and leads to the maxed-out panel.
        if (_buyPanel is not null && _buyPanel.EnabledOptions != BuyPanel.Options.None)
        {
            _maxedOutPanel?.SetActive(false);
            // Both the tutorial flag and the Clip tab are needed. The free button then takes the
            // place of the buy panel; on other tabs the normal prices stay.
            var free = App.BeTutorialUpdateByFail && string.Equals(_selectedPartName, ClipPart, StringComparison.Ordinal);
            _btnFreeUpdate?.SetActive(free);
            _buyPanel.SceneObject.SetActive(!free);
            _freeUpdateHint?.SetActive(free);
            ShowBuyPanel();
        }
        else
        {
            _buyAreasParent?.SetActive(false);
            _maxedOutPanel?.SetActive(true);
            _freeUpdateHint?.SetActive(false);
            // A Clip with nothing left to buy cannot take the free level, so the tutorial offer
            // ends here.
            if (string.Equals(_selectedPartName, ClipPart, StringComparison.Ordinal)) App.BeTutorialUpdateByFail = false;
        }
        foreach (var button in _upgradePartsName)
        {
            var on = string.Equals(button.PartName, _selectedPartName, StringComparison.Ordinal);
            // Only toggles that differ are touched, so the list is centred when the selection is
            // changed by code. A tab the player tapped is already on and is not moved.
            if (button.GetComponent<Toggle>() is { } toggle && toggle.Value != on)
            {
                toggle.Set(on, false);
                if (on) CentreOn(button);
            }
            button.BeSelect = on;
            Marks(button, weapon);
        }
    }

    /// <summary>A part button's toggle changed: the selected part cannot be switched off, and the video button follows the part.</summary>
    [ByName]
    public void ToggleValueChanged()
    {
        // All tabs share this handler, and Toggle.Current tells which of them changed.
        if (Toggle.Current is { } toggle && toggle.GetComponent<UpgradePartName>() is { } button)
        {
            var isSelected = string.Equals(button.PartName, _selectedPartName, StringComparison.Ordinal);
            if (isSelected && !toggle.Value) toggle.Set(true, false);
            else if (toggle.Value) SelectedPartName = button.PartName;
        }
        // The SelectedPartName setter has already run, so this and the checks below see the new
        // part.
        if (string.Equals(_selectedPartName, SilencerPart, StringComparison.Ordinal) && App.User is { HasSeenSilencerTutorial: false })
            StartRoutine(ShowSilencerTutorial());
        StartRoutine(ScrollSettling.Run(_weaponsScroll, true));
        var video = VideoButton;
        // The silencer has no video upgrade button, so the method leaves before choosing a colour
        // for it.
        if (string.Equals(_selectedPartName, SilencerPart, StringComparison.Ordinal))
        {
            video?.SetActive(false);
            return;
        }
        video?.SetActive(true);
        if (_selectedPartName is null || video?.GetComponent<Button>() is not { } face) return;
        face.DefaultColor = BuyPanel.CanUpgradeByVideo(_selectedPartName) ? _videoReadyColor : VideoUsedColor;
    }

    /// <summary>The "Clip" level the lost-mission tutorial promised; a stale tap after the tutorial ended gives nothing.</summary>
    [ByName]
    public void OnClickToFreeUpdate()
    {
        if (!App.BeTutorialUpdateByFail || !string.Equals(_selectedPartName, ClipPart, StringComparison.Ordinal)) return;
        // Cleared before the level is applied, so any refresh that BuyApply sets off already sees
        // the offer as over, and a second tap gives nothing.
        App.BeTutorialUpdateByFail = false;
        if (_buyPanel?.Item is { } item && item.CanBuyApply(1))
        {
            item.BuyApply(1);
            App.SaveGame();
        }
    }

    /// <summary>Pays the pending order's instant delivery and then fills the part up; a failed payment changes nothing and says why.</summary>
    [ByName]
    public void OnClickToMax()
    {
        if (_buyPanel?.Item is not WeaponData.UpgradablePart part || App.Store is not { } store || part.weaponData is not { } weapon) return;
        // Without a pending order the result is FailedCantBuyApply, which leads to the "nothing to
        // deliver" tip instead of a payment.
        var result = store.GetPendingOrderForItem(part) is { } order
            ? store.BuyInstantDelivery(order, AppDateTime.UtcNow)
            : Store.BuyResult.FailedCantBuyApply;
        if (result != Store.BuyResult.Succeeded)
        {
            TipsManager.Instance?.ShowTips(Localization.Get(result == Store.BuyResult.FailedNotEnoughCurrency ? "NotEnoughDiamonds" : "UpgradesNothingToDeliver"));
            return;
        }
        // The level is read after the delivery, so a level it added is not counted twice: a
        // maximum of 5 with the part now at 3 leaves 2 to apply, and 0 skips the call.
        var left = weapon.Upgrades.GetMaxLevel(part.PartName) - part.GetUpgradeLevel();
        if (left > 0) part.BuyApply(left);
        App.SaveGame();
    }

    [ByName]
    public void OnClickToWatchVideoByCoins()
    {
        // Built on the first tap and reused afterwards. An unsuccessful video shows no reward.
        _coinsVideoDone ??= success =>
        {
            if (success) _getRewardPopup?.Show(ADControl.instance.GetWatchVideoReward(WatchVideoType.StoreFreeCoins), null, true, false, false, false);
        };
        ADControl.instance.SetControlWatchVideo(WatchVideoType.StoreFreeCoins, FreeCoinsVideoSite, false, _coinsVideoDone, true, true);
    }

    /// <summary>
    /// Looked up by name among the children of the buy panel's parent and cached once found.
    /// Renaming or moving that child in UpgradesLayout would leave this null, and the video button
    /// would no longer be hidden or coloured.
    /// </summary>
    private SceneObject? VideoButton =>
        _freeUpdateBtn ??= _buyPanel?.Transform.Parent?.Find("ButtonVideo")?.SceneObject;

    /// <summary>
    /// Accepts a null weapon, which turns the order mark off. The recommended mark depends on the
    /// name alone, and a null _bestPartName matches no tab.
    /// </summary>
    private void Marks(UpgradePartName button, WeaponData? weapon)
    {
        button.Recommended?.SetActive(string.Equals(button.PartName, _bestPartName, StringComparison.Ordinal));
        var part = weapon?.GetPartUpgrade(button.PartName);
        button.OrderReady?.SetActive(part is not null && App.Store?.GetPendingOrderForItem(part) is { IsReady: true });
    }

    private void CentreOn(UpgradePartName button) =>
        _weaponsScroll?.GetComponentInChildren<CenterOnChild>()?.CenterOn(button.Transform);
}
