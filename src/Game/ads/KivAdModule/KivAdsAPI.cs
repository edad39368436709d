using Engine;
using Framework;

namespace KivAdModule;

/// <summary>
/// The ad module's entry points that the SDK facade uses. The module itself is not in this build: a
/// started module on the desktop always has a video ready and plays it to the end at once, which is
/// what the menus need to offer their video rewards.
/// </summary>
public static class KivAdsAPI
{
    private static readonly RunFlag _started = new();

    /// <summary>Starts the module once.</summary>
    public static void InitSDK()
    {
        if (_started.IsSet) return;
        _started.Set();
        Log.Info("KivAdsAPI: ad module started (desktop stand-in, every video plays to the end)");
    }

    /// <summary>Whether an ad of the pool is ready at the position: in the editor always, else once the module runs.</summary>
    public static bool hasReadyAd(int position, int poolType) => Application.IsEditor || _started.IsSet;

    /// <summary>Shows the ad or video of a position; the completion hears whether it was seen to the end.</summary>
    public static void ShowAd(int position, Action<bool>? completion) => completion?.Invoke(hasReadyAd(position, 0));
}
