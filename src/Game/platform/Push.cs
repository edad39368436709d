using System.Globalization;
using Engine;
using KivAdModule;

/// <summary>The facade's ad facet, over the ad module.</summary>
public sealed class Push
{
    /// <summary>The pool the module keeps rewarded videos in.</summary>
    private const int VideoPool = 1;

    public void Init() => KivAdsAPI.InitSDK();

    public void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int>? resultCB)
    {
        Log.Info("ShowAdAndVideo >>> " + position.ToString(CultureInfo.InvariantCulture));
        var kind = position < 0 ? PushType.Video : PushType.AD;
        KivAdsAPI.ShowAd(position, success =>
            resultCB?.Invoke(success, kind, success ? AdPlayResultCode.Success : AdPlayResultCode.Unknown, 0));
    }

    public bool isVideoReady() => KivAdsAPI.hasReadyAd(-1, VideoPool);
}
