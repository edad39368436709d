/*
 * Holds the hub's click handlers, which the layout binds by method name. Purchases go to
 * WeaponBuying or the buy panel, offers open their popups and screens open through Control. Videos
 * run through the ad controller with a callback that does nothing unless the video succeeded.
 * Popups and screens are reached through null checks, so a click on one that is not wired up does
 * nothing.
 */
using Engine.Core;

namespace Menu;

public partial class Hub
{
    /// <summary>
    /// Held as a number because the trial goes through SetWatchVideo, while the currency videos
    /// hand the enum itself to SetControlWatchVideo.
    /// </summary>
    private const int FreeTrialVideoSite = (int)WatchVideoSite.WeaponTrial;
    private const WatchVideoSite FreeDiamondsVideoSite = WatchVideoSite.StoreDiamondsTab;
    private const WatchVideoSite FreeCoinsVideoSite = WatchVideoSite.StoreCoinsTab;

    /// <summary>Equips the weapon on show when the profile allows it.</summary>
    [ByName]
    public void Equip()
    {
        // The weapon on show can differ from the equipped one after paging; without a user, a
        // weapon or the profile's consent nothing changes.
        if (App.User is not { } user || _selectedWeapon is not { } weapon || !user.CanSelectWeapon(weapon)) return;
        user.SelectedWeapon = weapon;
        UpdateUIHub();
    }

    /// <summary>A free trial of the weapon on show for a watched video; a video that fails or is not ready changes nothing.</summary>
    [ByName]
    public void OnClickFreeTry()
    {
        var data = DataManager.Instance;
        // Stops before any video is asked for when no tries are left or a trial is already
        // running.
        if (data.TryTimes <= 0 || data.isTry) return;
        if (!MenuSdkCalls.IsVideoReady())
        {
            TipsManager.Instance?.ShowTips(Localization.Get("ResourceReplenishment"));
            return;
        }
        ADControl.instance.SetWatchVideo(FreeTrialVideoSite, success =>
        {
            if (!success) return;
            // Set before UpdateUI, which reads the flag to choose between the trial and non-trial
            // marks.
            data.isTry = true;
            // The carousel index is read when the callback runs, not at the click. The id must be
            // stored before GetWeaponTry, which searches the carousel for it.
            if (_curIndex >= 0 && _curIndex < _weaponDataList.Count) _tryWeapenDateUniqueId = _weaponDataList[_curIndex].UniqueId;
            data._weaponTry = GetWeaponTry();
            UpdateUI();
            if (_dialogPopup is null) return;
            _dialogPopup.SetInfo("FreeWeaponTrialTip", true);
            _dialogPopup.Show();
        }, true);
    }

    [ByName]
    public void OnClickToBuyWeaponIAP() => _buyPanel?.BuyAny(null);

    [ByName]
    public void OnClickToBuyWeaponBySoft() => WeaponBuying.BySoftCurrency(_selectedWeapon, _buyPanel, _buyWeaponLockedTier);

    /// <summary>Diamonds buy a weapon of a later tier too, once the player has confirmed the notice.</summary>
    [ByName]
    public void OnClickToBuyWeaponByHard() => WeaponBuying.ByHardCurrency(_selectedWeapon, _buyPanel, _buyWeaponLockedTier);

    [ByName]
    public void OnClickToBuyWeaponVIP() => PanelControl.Instance?._giftVIPPopup?.Show(null, true);

    [ByName]
    public void OnClickToStore() => PackStoreEntry.OpenPackages();

    [ByName]
    public void OnClickToWatchVideoWeapon() => _watchVideoWeaponPopup?.Show();

    /// <summary>
    /// The callback refreshes the offer tiles after a purchase, so a daily pack that is now owned
    /// loses its button.
    /// </summary>
    [ByName]
    public void OnClickToDailyDiamondsGift() => _giftDailyDiamondPopup?.Show(RegiftOnSuccess, true);

    [ByName]
    public void OnClickToDailyCoinsGift() => _giftDailyCoinPopup?.Show(RegiftOnSuccess, true);

    [ByName]
    public void OnClickToMonthlyGift() => _giftMonthlyPopup?.Show(RegiftOnSuccess, true);

    [ByName]
    public void OnClickToSniperCertificatePack()
    {
        if (!UserAppraiseScoreManager.noNeedCharge) _sniperCertificatePopup?.Show(null, true);
    }

    [ByName]
    public void OnClickToAchievement() => ShowRegistered(PanelControl.Instance?._achievementScreen);

    [ByName]
    public void OnClickToArsenal()
    {
        if (Control.Instance is { _arsenalCategoriesScreen: { } categories } control) control.ShowScreen(categories);
    }

    /// <summary>The upgrades of the equipped weapon, without a mission's recommendations.</summary>
    [ByName]
    public void OnClickToUpgrades()
    {
        // Cleared before the screen opens, because the flag lives on the Upgrades object and would
        // otherwise keep an earlier value.
        if (_upgrades is not null) _upgrades.ShowMissionRecommended = false;
        if (Control.Instance is { _upgradesScreen: { } screen } control) control.ShowScreen(screen);
    }

    [ByName]
    public void OnClickToWeaponBook() => ShowRegistered(PanelControl.Instance?._weaponBookScreen);

    [ByName]
    public void OnClickToWatchVideoByDiamond() => WatchCurrencyVideo(WatchVideoType.StoreFreeDiamonds, FreeDiamondsVideoSite);

    [ByName]
    public void OnClickToWatchVideoByCoins() => WatchCurrencyVideo(WatchVideoType.StoreFreeCoins, FreeCoinsVideoSite);

    private static void ShowRegistered(Screen? screen)
    {
        if (screen is not null) Control.Instance?.ShowScreen(screen);
    }

    /// <summary>
    /// A purchase that did not go through leaves the tiles as they are.
    /// </summary>
    private void RegiftOnSuccess(bool bought)
    {
        if (bought) UpdateGift();
    }

    private void WatchCurrencyVideo(WatchVideoType type, WatchVideoSite site) =>
        ADControl.instance.SetControlWatchVideo(type, site, false, success =>
        {
            // The reward is looked up by the same video type that was requested, so the popup
            // matches the button pressed.
            if (success) _getRewardPopup?.Show(ADControl.instance.GetWatchVideoReward(type), null, true, false, false, false);
        }, false, true);
}
