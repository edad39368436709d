/*
 * Fills the mission panel from the profile's selected region and level. UpdateUI first hides the
 * state panels and disables Start, then works through the cases in order: locked region, no
 * selected level, daily mission not playable, and finally a level to show. ShowDailyWeapon holds
 * Start back until the lent weapon is ready, and ShowLevel writes the texts, reward and stepping
 * buttons.
 */
using Engine.UI;

namespace Menu;

public partial class MissionInfo
{
    /// <summary>The normal panel's refresh on this interface's widgets; the only place that enables Start.</summary>
    public void UpdateUI()
    {
        if (App.User is not { } user) return;
        var regions = user.Regions;
        var region = regions.Selected;
        _watchVideoButton?.SetActive(App.ShowVideoBonusOnMenu && region.IsUnlocked);
        if (_regionNameLabel is not null) _regionNameLabel.Text = region.Title;
        var index = regions.IndexOf(region);
        // With three regions, index 0 allows only next, index 1 allows both and puts the scroll at
        // 0.5, and index 2 allows only previous.
        if (_regionNextButton is not null) _regionNextButton.IsEnabled = index < regions.Count - 1;
        if (_regionPreviousButton is not null) _regionPreviousButton.IsEnabled = index > 0;
        // The pages sit side by side in the scroll view: the selected one is brought into view.
        if (_regionScroll is not null) _regionScroll.HorizontalNormalizedPosition = regions.Count > 1 ? (float)index / (regions.Count - 1) : 0f;
        // Clearing everything first lets each early return below show just its own panel, with
        // Start left disabled.
        _missionTypeInfo?.SetActive(false);
        _missionEmptyInfo?.SetActive(false);
        _regionLockedInfo?.SetActive(false);
        _dailyLockedInfo?.SetActive(false);
        SetStart(false);
        if (App.DailyRewardBoostInterval is { ShouldShowEventDescription: true })
        {
            _topText?.SetActive(true);
            if (_labelTopText is not null) _labelTopText.Text = Localization.Get("BoostEventDescription");
        }

        if (!region.IsUnlocked)
        {
            // A locked region that is also empty gets no locked panel.
            _regionLockedInfo?.SetActive(!region.IsEmpty);
            return;
        }
        if (regions.SelectedLevel is not { } level)
        {
            _missionEmptyInfo?.SetActive(true);
            return;
        }
        if (level.IsDaily)
        {
            // Matches only when daily data exists and forbids playing. With no daily data the code
            // goes on to ShowDailyWeapon, which finds no weapon and enables Start.
            if (App.DailyMission is { CanPlayDailyMission: false })
            {
                _dailyLockedInfo?.SetActive(true);
                if (_dailyLockedLabelNumbers is not null) _dailyLockedLabelNumbers.Text = MissionTexts.DailyLockedTitle(_missionRepetitionNumberFormat, level);
                if (_dailyLockedTimer is not null) _dailyLockedTimer.Text = MissionTexts.DailyTimer();
                return;
            }
            ShowDailyWeapon();
        }
        else
        {
            SetStart(true);
            // Clears the weapon a daily mission may have left in the download widget.
            if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = null;
        }

        ShowLevel(level, regions.SelectedLevelList);
        _missionTypeInfo?.SetActive(true);
        // Has to come after the branches above, since either may have enabled Start; a region
        // neither cached nor ready overrides them.
        if (!region.IsCached && !region.IsReady) SetStart(false);
    }

    private void SetStart(bool enabled)
    {
        if (_missionStartButton is not null) _missionStartButton.IsEnabled = enabled;
    }

    // Today's daily mission is played with its own loaner weapon, whose content must be here first.
    private void ShowDailyWeapon()
    {
        var weapon = App.DailyMission?.GenerateDailyMissionWeapon();
        // No weapon counts as nothing to wait for, so Start is enabled just as for a ready one.
        if (weapon is null || weapon.IsReady)
        {
            SetStart(true);
            if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = null;
            _pendingDailyWeapon = null;
            return;
        }
        // Start is not touched on this path: UpdateUI has already disabled it, and it stays so
        // until a later refresh finds the weapon ready.
        weapon.Request();
        if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = weapon;
        _pendingDailyWeapon = weapon;
    }

    private void ShowLevel(LevelData level, RegionData.LevelList? list)
    {
        var candidates = list?.UnlockedAndCompleted ?? [];
        // A level outside the candidates, or a missing list, gives -1 and disables both buttons.
        // With three candidates, position 0 allows only next and position 2 only previous.
        var at = candidates.IndexOf(level);
        if (_missionNextButton is not null) _missionNextButton.IsEnabled = at >= 0 && at < candidates.Count - 1;
        if (_missionPreviousButton is not null) _missionPreviousButton.IsEnabled = at > 0;

        // Picks which of two labels carries the heading; the other is hidden further down, so its
        // old text does not matter.
        var titled = MissionTexts.GoesByTitle(level);
        if (titled)
        {
            if (_missionRepetitionLabelNumbers is not null) _missionRepetitionLabelNumbers.Text = level.MapTitle ?? "";
        }
        else if (_missionTypeLabelNumbers is not null)
        {
            _missionTypeLabelNumbers.Text = MissionTexts.Number(_missionTypeNumberText, level, list);
        }
        if (_missionTitleLabel is not null) _missionTitleLabel.Text = Label.StripMarkup(level.Title);
        if (_missionDescriptionLabel is not null) _missionDescriptionLabel.Text = Label.StripMarkup(level.BriefMenus);
        if (_missionEnergyCostLabel is not null) _missionEnergyCostLabel.Text = MissionTexts.EnergyCost(level);

        MissionTexts.ShowReward(level, _softCurrencyRewardLabel, _softCurrencyText, _xpRewardLabel, _xpRewardText);

        // Narrower than the title rule: time-event and tournament levels go by title but keep
        // their stepping buttons.
        var stepped = !level.IsRepetition && !level.IsDaily;
        _missionNextButton?.SceneObject.SetActive(stepped);
        _missionPreviousButton?.SceneObject.SetActive(stepped);
        _missionTypeLabelNumbers?.SceneObject.SetActive(!titled);
        _missionRepetitionLabelNumbers?.SceneObject.SetActive(titled);
        _missionCompletedWidget?.SetActive(level.IsCompleted);
    }
}
