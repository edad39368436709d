/*
 * Handles the shop's button clicks (equip, buy, VIP, weapon book, return to PVP, videos) and draws
 * its trial and video widgets. The click handlers work on _selectedWeapon and pass the work on to
 * the buy panel, a popup or the ad controller. A video's outcome arrives later in a callback,
 * which on success records the trial and calls UpdateUI, or opens the reward popup. UpdateUI in
 * turn refreshes the trial widgets through UpdateFreeTryBtnView and UpdateWatchVideoToTry, while
 * Update keeps the countdown text current between those refreshes.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine;

namespace Menu;

public partial class Arsenal
{
    private const int TrialVideoSite = (int)WatchVideoSite.WeaponTrial;
    private const WatchVideoSite FreeDiamondsVideoSite = WatchVideoSite.StoreDiamondsTab;
    private const WatchVideoSite FreeCoinsVideoSite = WatchVideoSite.StoreCoinsTab;
    // Positions of the store's currency videos in the ad controller's list.
    private const int DiamondVideoIndex = 5;
    private const int CoinVideoIndex = 7;

    /// <summary>
    /// Makes no redraw of its own: OnWeaponChanged listens to the profile's SelectedWeaponChanged
    /// and refreshes the screen from there.
    /// </summary>
    [ByName]
    public void Equip()
    {
        if (App.User is not { } user || _selectedWeapon is not { } weapon || !user.CanSelectWeapon(weapon)) return;
        user.SelectedWeapon = weapon;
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
    public void OnClickToWeaponBook()
    {
        if (PanelControl.Instance?._weaponBookScreen is { } book) _control?.ShowScreen(book);
    }

    /// <summary>
    /// The PVP flag is used up by one click on the visible screen; a click while the screen is
    /// inactive leaves it set.
    /// </summary>
    [ByName]
    public void OnClickToBackPVP()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (_beEnterByPVP) PanelControl.Instance?._pvpReady?.Show();
        _beEnterByPVP = false;
    }

    /// <summary>
    /// Needs tries left and no trial already running. Nothing is recorded until the video reports
    /// success; the weapon then stored is what UpdateFreeTryBtnView compares with the selection.
    /// </summary>
    [ByName]
    public void OnClickFreeTry()
    {
        var data = DataManager.Instance;
        if (data.TryTimes <= 0 || data.isTry) return;
        if (!MenuSdkCalls.IsVideoReady())
        {
            TipsManager.Instance?.ShowTips(Localization.Get("ResourceReplenishment"));
            return;
        }
        ADControl.instance.SetWatchVideo(TrialVideoSite, success =>
        {
            if (!success) return;
            data.isTry = true;
            data._weaponTry = _selectedWeapon;
            UpdateUI();
            if (_dialogPopup is null) return;
            _dialogPopup.SetInfo("FreeWeaponTrialTip", true);
            _dialogPopup.Show();
        }, true);
    }

    /// <summary>
    /// Unlike OnClickFreeTry, this checks no try count and leaves DataManager's trial alone: the
    /// mark is set on the weapon itself.
    /// </summary>
    [ByName]
    public void OnClickToWatchVideo()
    {
        if (!MenuSdkCalls.IsVideoReady())
        {
            TipsManager.Instance?.ShowTips(Localization.Get("ResourceReplenishment"));
            return;
        }
        ADControl.instance.SetWatchVideo(TrialVideoSite, success =>
        {
            // The callback runs later, so the selection is checked here and not at the click.
            if (!success || _selectedWeapon is null) return;
            _selectedWeapon.SetWatchVideoToTry();
            UpdateUI();
        }, true);
    }

    [ByName]
    public void OnClickToWatchVideoByDiamond() => WatchCurrencyVideo(WatchVideoType.StoreFreeDiamonds, FreeDiamondsVideoSite, false);

    [ByName]
    public void OnClickToWatchVideoByCoins() => WatchCurrencyVideo(WatchVideoType.StoreFreeCoins, FreeCoinsVideoSite, true);

    /// <summary>The trial countdown to the device's next midnight, while no trial is left today.</summary>
    public static string TrialCountdown(DateTime local)
    {
        // At 21:30:15 the rest of the day is 2:29:45, shown as "2 : 29 : 45", without zero
        // padding. At exactly midnight the span is one whole day, whose Hours part is 0, so the
        // text is "0 : 0 : 0".
        var left = local.Date.AddDays(1) - local;
        return string.Format(CultureInfo.CurrentCulture, "{0} : {1} : {2}", left.Hours, left.Minutes, left.Seconds);
    }

    protected override void Update()
    {
        // With tries left this does nothing, so hiding the countdown again is left to
        // UpdateFreeTryBtnView.
        if (DataManager.Instance.TryTimes > 0 || _remindeTimeTipLable is null) return;
        _remindeTimeTipLable.SceneObject.SetActive(true);
        _remindeTimeTipLable.Text = TrialCountdown(Time.Now);
    }

    private void UpdateFreeTryBtnView()
    {
        var data = DataManager.Instance;
        if (_remainderFreeTimesLabel is not null) _remainderFreeTimesLabel.Text = data.TryTimes.ToString(CultureInfo.CurrentCulture);
        var onShowIsTrial = data.isTry && _selectedWeapon is not null && ReferenceEquals(data._weaponTry, _selectedWeapon);
        onTrial?.SetActive(onShowIsTrial);
        notTrial?.SetActive(!onShowIsTrial);
        if (data.TryTimes > 0) _remindeTimeTipLable?.SceneObject.SetActive(false);
    }

    private void UpdateWatchVideoToTry()
    {
        // Both widgets are hidden first, so every early return below leaves them hidden. Past the
        // checks, exactly one is chosen by HasWatchVideo.
        _watchVideoToTryBtn?.SetActive(false);
        _watchVideoToTryLastTime?.SceneObject.SetActive(false);
        var edition = UserAppraiseScoreManager.AppVersion;
        if (edition is not (APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo)) return;
        if (_selectedWeapon is not { Owned: false } weapon || App.User?.SelectedWeapon is null) return;
        if (weapon.HasWatchVideo) _watchVideoToTryLastTime?.SceneObject.SetActive(true);
        else _watchVideoToTryBtn?.SetActive(true);
        if (_watchVideoToTryLastTime is not null)
            _watchVideoToTryLastTime.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("WeaponWatchVideoTryLastTime"), 1);
    }

    private void FillCurrencyVideos()
    {
        FillReward(diamondsNum, "DiamondName", DiamondVideoIndex);
        FillReward(coinsNum, "CoinName", CoinVideoIndex);
    }

    private static void FillReward(Label? label, string nameKey, int index)
    {
        var configs = ADControl.instance.watchVideoConfigs;
        // A short config list or an entry without rewards leaves the label's text as it was; index
        // 7, for example, needs at least eight configs. Only the first reward is written, so a
        // count of 5 ends the text in "x5".
        if (label is null || index >= configs.Count || configs[index].rewardItemDatas.Count == 0) return;
        label.Text = Localization.Get(nameKey) + "x" + configs[index].rewardItemDatas[0].count.ToString(CultureInfo.CurrentCulture);
    }

    private void WatchCurrencyVideo(WatchVideoType type, WatchVideoSite site, bool rewardPanel) =>
        ADControl.instance.SetControlWatchVideo(type, site, false, success =>
        {
            if (success) _getRewardPopup?.Show(ADControl.instance.GetWatchVideoReward(type), null, true, false, false, false);
        }, rewardPanel, true);
}
