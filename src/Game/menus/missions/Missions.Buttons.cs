/*
 * Handles the mission panel's side buttons: the rewarded video, the chapter unlock aid and the
 * achievements screen. It also holds the switch for region changes, which redraws the panel when
 * its value changes.
 */
using Engine.Core;
using Engine.UI;

namespace Menu;

public partial class Missions
{
    [Serialized] internal GetRewardPopup? _getRewardPop;
    [Serialized] internal SceneObject? btnAchievement;

    private bool _allowRegionChange = true;

    public bool AllowRegionChange
    {
        get => _allowRegionChange;
        set
        {
            // Setting the same value again costs no redraw.
            if (_allowRegionChange == value) return;
            _allowRegionChange = value;
            UpdateUI();
        }
    }

    /// <summary>
    /// Hidden when there is no user. Unlike the alternative map's panel, this does not consult
    /// App.ShowVideoBonusOnMenu.
    /// </summary>
    public void UpdateWatchVideoButton() => _watchVideoButton?.SetActive(App.User?.Regions.Selected.IsUnlocked ?? false);

    public void OnClickToWatchVideo() =>
        ADControl.instance.SetControlWatchVideo(WatchVideoType.CoverDiamonds, WatchVideoSite.LevelMap, false, success =>
        {
            // The popup depends on the callback's success flag; an unsuccessful video shows
            // nothing.
            if (success) _getRewardPop?.Show(ADControl.instance.GetWatchVideoReward(WatchVideoType.CoverDiamonds), null, true, false, false, false);
        }, false, true);

    /// <summary>A developer aid that wins the selected chapter; its tips are for the team, so they stay unlocalized.</summary>
    public void OnClickToRegionUnlock()
    {
        if (Regions is not { } regions) return;
        var region = regions.Selected;
        var tips = TipsManager.Instance;
        // The locked case is tested first, so UnlockRegion is reached only for an unlocked region
        // whose special levels are not all completed.
        if (!region.IsUnlocked) tips?.ShowTips("本章节未解锁，请通关上个章节");
        else if (region.SpecialLevels.IsAllCompleted) tips?.ShowTips("已通过本章节");
        else
        {
            region.UnlockRegion();
            tips?.ShowTips("通过本章节,请退出关卡界面重新进入");
        }
    }

    public void OnClickToAchievement()
    {
        // Without a panel control or an achievement screen the tap does nothing.
        if (PanelControl.Instance?._achievementScreen is { } screen) Control.Instance?.ShowScreen(screen);
    }
}
