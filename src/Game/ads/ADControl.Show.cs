using Engine;

public sealed partial class ADControl
{
    private const string BeServerHasWatchTimeKey = "BeServerHasWatchTime";

    /// <summary>The ad server has not reported today's video limit; saved, as its answer holds for the day.</summary>
    public bool BeServerHasWatchTime
    {
        get => UPlayerUtils.GetInt(BeServerHasWatchTimeKey, 1) == 1;
        set => UPlayerUtils.Save(BeServerHasWatchTimeKey, value ? 1 : 0);
    }

    /// <summary>Shows an interstitial at <paramref name="site"/>; <paramref name="showBack"/> hears whether it played.</summary>
    public void ShowAD(int site, Action<bool>? showBack)
    {
        if (Application.IsEditor && site > 0) TipsManager.Instance?.ShowTips("插屏广告");
        Shows.ShowAdAndVideo(site, (_, _, code, _) => showBack?.Invoke(code == AdPlayResultCode.Success));
    }

    /// <summary>Whether a rewarded video could play now; the SDK answers at once.</summary>
    public bool IsVideoReady()
    {
        var ready = false;
        Shows.CheckIsVideoReady(answer => ready = answer);
        return ready;
    }
}
