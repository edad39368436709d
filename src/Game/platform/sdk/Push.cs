using System.Globalization;
using Engine;
using KivAdModule;

/// <summary>
/// The facade's ad facet, over the ad module. The game learns only whether a show succeeded: every
/// other outcome reads as an unknown failure.
/// </summary>
public sealed partial class Push
{
    public void Init() => KivAdsAPI.InitSDK();

    public void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int>? _callback)
    {
        Log.Error("ShowAdAndVideo >>> " + position.ToString(CultureInfo.InvariantCulture));
        KivAdsAPI.ShowAd(position, Wrap(position, _callback));
    }

    public int GetBannerHeight() => KivAdsAPI.GetBannerHeight();

    public void HideBanner() => KivAdsAPI.HideBanner();

    public bool HasBannerShow() => KivAdsAPI.HasBannerShow();

    public void closeFloatIcon()
    {
        Log.Error("closeFloatIcon");
        KivAdsAPI.CloseFloatIcon();
    }

    public bool canPlayToday(int pos, PushType type) => KivAdsAPI.canPlayToday(pos, type == PushType.AD ? AdType.AD : AdType.Video);

    public void isVideoReady(Action<bool>? callback)
    {
        var ready = KivAdsAPI.hasReadyAd(0, AdType.Video);
        callback?.Invoke(ready);
    }

    public void isAdReady(int position, Action<bool>? callback)
    {
        var ready = KivAdsAPI.hasReadyAd(position, AdType.AD);
        callback?.Invoke(ready);
    }
}
