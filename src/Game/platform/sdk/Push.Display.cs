using System.Globalization;
using Engine;
using KivAdModule;

/// <summary>The facet's banner, float-icon, VIP and position-control calls, passed to the ad module as they stand.</summary>
public sealed partial class Push
{
    public void SetIsVIP(bool isVIP) => KivAdsAPI.VIP = isVIP;

    public void ShowFloatIcon(int position, string offsetX, string offsetY, Action<bool, PushType, AdPlayResultCode, int>? _callback)
    {
        Log.Error("ShowFloatIcon >>> " + position.ToString(CultureInfo.InvariantCulture));
        KivAdsAPI.ShowFloatIcon(position, offsetX, offsetY, Wrap(position, _callback));
    }

    public void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback)
    {
        Log.Error("ShowBanner>>>" + position.ToString(CultureInfo.InvariantCulture));
        KivAdsAPI.ShowBanner(position, bgColor_argb, bottom, callback);
    }

    /// <summary>Native ads are not among the module's formats: the callback always hears false.</summary>
    public void ShowNative(int position, float x, float y, Action<bool>? callback) => callback?.Invoke(false);

    /// <summary>Native ads are not among the module's formats; nothing is shown.</summary>
    public void ShowNative2(int position, float x, float y, float width, float height)
    {
    }

    public void HideNative()
    {
    }

    /// <summary>This edition promotes no other games.</summary>
    public bool canShowMoreGame() => false;

    public void startMoreGame()
    {
    }

    public bool checkCanDisplayVideoEnter(int position) => KivAdsAPI.checkCanShowEnter(AdType.Video, position);

    public string getVideoPosInfo()
    {
        Log.Error("由于该方法在不同平台的实现不一样，请改用checkCanDisplayVideoEnter方法调用");
        return KivAdsAPI.getDisplayPosInfo(AdType.Video);
    }

    // The game learns only whether the show was seen; every other outcome reads as unknown.
    private static Action<bool> Wrap(int position, Action<bool, PushType, AdPlayResultCode, int>? callback)
    {
        var kind = position < 0 ? PushType.Video : PushType.AD;
        return result => callback?.Invoke(result, kind, result ? AdPlayResultCode.Success : AdPlayResultCode.Unknown, 0);
    }
}
