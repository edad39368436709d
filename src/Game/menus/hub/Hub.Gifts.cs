using System.Globalization;
using Engine;
using Engine.UI;

namespace Menu;

public partial class Hub
{
    private int _shownGiftSeconds = -1;
    private int _shownTrialSeconds = -1;

    /// <summary>
    /// The pack and video offer buttons by edition: paid packs need a payment platform and are not
    /// sold in the ad edition; the weapon-by-video offer exists in the editions that lend weapons
    /// for videos, while one of its weapons is still to be had.
    /// </summary>
    public void UpdateGift()
    {
        var edition = UserAppraiseScoreManager.AppVersion;
        var canPay = !UserAppraiseScoreManager.noNeedCharge;
        var sellsPacks = edition != APP_Version.AdEdition && canPay;
        _btnGiftDailyCoin?.SetActive(!App.HasDailyCoinPackage && sellsPacks);
        _btnGiftDailyDiamond?.SetActive(!App.HasDailyDiamondPackage && sellsPacks);
        var lendsForVideo = edition is APP_Version.DomesticAndroid or APP_Version.IOS or APP_Version.DomesticAndroidPromo;
        _btnWeaponWatchVideo?.SetActive(lendsForVideo && VideoWeaponToHave());
        _defaultMonthlyBtn?.SetActive(canPay);
        _giftBtnsGrid?.Reposition();
    }

    // A video type without a configured weapon offers nothing.
    internal static bool VideoWeaponToHave()
    {
        var ads = ADControl.instance;
        return ads.GetWatchVideoConfig(WatchVideoType.Weapon_SSG_69)?._weaponData is { Owned: false }
            || ads.GetWatchVideoConfig(WatchVideoType.Weapon_FlintLock)?._weaponData is { Owned: false };
    }

    /// <summary>The daily packs count down to the trusted clock's midnight, the free trials to the device's; texts change once a second.</summary>
    private void UpdateCountdowns()
    {
        var now = AppDateTime.UtcNow;
        var giftSeconds = (int)(now.Date.AddDays(1) - now).TotalSeconds;
        if (giftSeconds != _shownGiftSeconds)
        {
            _shownGiftSeconds = giftSeconds;
            var text = App.AdjustTimeByHour(giftSeconds);
            WriteIfShown(_giftDialyDiamondLimitTime, text);
            WriteIfShown(_giftDialyCoinLimitTime, text);
        }
        if (DataManager.Instance.TryTimes > 0 || _remindeTimeTipLable is null) return;
        var local = Time.Now;
        var left = local.Date.AddDays(1) - local;
        var trialSeconds = (int)left.TotalSeconds;
        if (!_remindeTimeTipLable.SceneObject.ActiveSelf) _remindeTimeTipLable.SceneObject.SetActive(true);
        else if (trialSeconds == _shownTrialSeconds) return;
        _shownTrialSeconds = trialSeconds;
        _remindeTimeTipLable.Text = string.Format(CultureInfo.CurrentCulture, "{0} : {1} : {2}", left.Hours, left.Minutes, left.Seconds);
    }

    private static void WriteIfShown(Label? label, string text)
    {
        if (label is { SceneObject.ActiveInHierarchy: true }) label.Text = text;
    }
}
