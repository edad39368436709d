using Engine.Core;

namespace Menu;

/// <summary>
/// The video buttons of the store's popups: a video of a configured kind, within its daily limit,
/// whose watched end pays the kind's lines (the ad controller grants them, once) and lists them in
/// the shared reward popup. A refused or unfinished video pays nothing.
/// </summary>
public static class StoreVideo
{
    /// <summary>Plays the kind's video at the site; <paramref name="rewarded"/> runs after a watched one has paid.</summary>
    public static void Watch(WatchVideoType type, WatchVideoSite site, Action? rewarded = null)
    {
        if (ADControl.Instance is not { } ads) return;
        var popup = PanelControl.Instance?._getRewardPop;
        var hasPopup = popup.IsAlive();
        // Without the reward popup the floating tip says the video paid.
        ads.SetControlWatchVideo(type, site, !hasPopup, success =>
        {
            if (!success) return;
            if (hasPopup && popup.IsAlive()) popup!.Show(ads.GetWatchVideoReward(type), null, true, false, false, false);
            rewarded?.Invoke();
        }, false, true);
    }
}
