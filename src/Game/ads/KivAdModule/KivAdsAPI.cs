using System.Globalization;
using Engine;
using Engine.Storage;
using Framework;
using KivAdModule.Basic;
using KivAdModule.Core;
using KivAdModule.Plat;

namespace KivAdModule;

/// <summary>
/// The ad module's entry points; the SDK facade's ad facet is their only caller. While the module is
/// switched off every call answers at once; in the editor the module only imitates answers.
/// </summary>
public static class KivAdsAPI
{
    public const string FirstInitPreference = "firstEnterGameTime";

    private const string DayFormat = "yyyy-MM-dd";

    private static readonly RunFlag _started = new();
    private static readonly RunValue<bool> _closeAds = new(false);
    private static readonly RunValue<DateTime> _enterGameTime = new(default);
    private static readonly RunValue<double> _timeSinceGetAdConfig = new(-1);

    /// <summary>The module's off switch: every operation answers at once while it is on.</summary>
    public static bool closeAds
    {
        get => _closeAds.Value;
        set => _closeAds.Value = value;
    }

    /// <summary>The reference date of the module's clock.</summary>
    public static DateTime EnterGameTime
    {
        get => _enterGameTime.Value;
        private set => _enterGameTime.Value = value;
    }

    /// <summary>Real seconds since start-up when the server's date arrived; -1 while none is known.</summary>
    public static double TimeSinceGetAdConfig
    {
        get => _timeSinceGetAdConfig.Value;
        private set => _timeSinceGetAdConfig.Value = value;
    }

    /// <summary>
    /// The module's clock: the device's local time until the configuration brings the server's date,
    /// then that date moved on by real time, so turning the device clock cannot reset the daily limits.
    /// </summary>
    public static DateTime Now
    {
        get => TimeSinceGetAdConfig < 0 ? Time.Now : EnterGameTime.AddSeconds(Time.RealtimeSinceStartup - TimeSinceGetAdConfig);
        set
        {
            TimeSinceGetAdConfig = Time.RealtimeSinceStartup;
            EnterGameTime = value;
        }
    }

    /// <summary>The day of the latest start-up (its midnight); the local now when none is stored.</summary>
    public static DateTime FirstInitTime
    {
        get => DateTime.TryParseExact(Preferences.GetString(FirstInitPreference, ""), DayFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var day) ? day : Time.Now;
        set => Preferences.SetString(FirstInitPreference, value.ToString(DayFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the module: its clock, the main-thread handler, the configuration request and the charge receiver.</summary>
    public static void InitSDK()
    {
        Log.Info("Init Ads Module");
        if (closeAds || _started.IsSet) return;
        _started.Set();
        FirstInitTime = Time.Now;
        EnterGameTime = Time.Now;
        Handler.Instance.init();
        __InternalHelper.init();
        ADChargeCallback.newInstance();
    }

    /// <summary>Shows the ad or video of a position (negative: a rewarded video); the editor only imitates a seen one.</summary>
    public static AdStatus ShowAd(int position, Action<bool>? callback)
    {
        if (closeAds) return AdStatus.ERROR;
        if (Application.IsEditor)
        {
            callback?.Invoke(true);
            return AdStatus.READY;
        }
        return __InternalHelper.showAd(position, position < 0 ? AdType.Video : AdType.AD, false, "", callback);
    }

    /// <summary>Records the request first, so a banner asked for before one is ready shows once one loads.</summary>
    public static AdStatus ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback)
    {
        if (closeAds) return AdStatus.ERROR;
        LogHelper.logI("ShowBanner: " + bottom + ", " + bgColor_argb);
        BannerController.request(position, bgColor_argb, bottom, callback);
        return __InternalHelper.showAd(position, AdType.Banner, bottom, bgColor_argb, callback);
    }

    public static AdStatus ShowFloatIcon(int position, string offsetX, string offsetY, Action<bool>? callback)
    {
        if (closeAds) return AdStatus.ERROR;
        LogHelper.logI("ShowFloatIcon: " + offsetX + ", " + offsetY);
        return __InternalHelper.showAd(position, AdType.FloatIcon, offsetX, offsetY, callback);
    }

    /// <summary>Whether an ad of the pool is ready to play at the position.</summary>
    public static bool hasReadyAd(int position, AdType poolType) =>
        !closeAds && (Application.IsEditor || __InternalHelper.getNextPlayAd(position, poolType) is not null);

    public static bool canPlayToday(int pos, AdType type) =>
        !closeAds && (Application.IsEditor || PushDataManager.checkCanPlayToday(pos, type));

    /// <summary>Whether the game should offer the pool's entry at the position: plays left today and the position admitted.</summary>
    public static bool checkCanShowEnter(AdType type, int pos) =>
        !closeAds && (Application.IsEditor || (canPlayToday(pos, type) && __InternalHelper.checkCanShowAdEnter(type, pos)));

    public static string getDisplayPosInfo(AdType type) => closeAds ? "" : __InternalHelper.getDisplayPosInfo(type);

    public static bool VIP
    {
        set => __InternalHelper.VIP = value;
    }

    public static int GetBannerHeight() => closeAds ? 0 : PlatManager.CurrentPlat.GetBannerHeight();

    public static void HideBanner()
    {
        if (!closeAds) __InternalHelper.HideBanner();
    }

    public static bool HasBannerShow() => !closeAds && PlatManager.CurrentPlat.IsBannerShown();

    public static void CloseFloatIcon()
    {
        if (!closeAds) PlatManager.CurrentPlat.CloseFloatIcon();
    }

    /// <summary>The Java side's charge-video request; this edition has no charge video.</summary>
    public static void ShowChargeVideo()
    {
    }
}
