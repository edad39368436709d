using Engine.Rendering;
using Engine.Core;
using Engine.UI;

namespace Menu;

public partial class Missions
{
    /// <summary>The only place that enables Start: a mission becomes startable by being shown.</summary>
    public void UpdateUI()
    {
        if (App.User is not { } user) return;
        var regions = user.Regions;
        var region = regions.Selected;
        _watchVideoButton?.SetActive(region.IsUnlocked);
        btnAchievement?.SetActive(TestController.Instance is { beAchievement: true });
        // Winning a whole chapter at once is for testing only.
        _regionUnlockButton?.SetActive(TestController.Instance is { beQuickPassLevel: true });
        if (_regionNameLabel is not null) _regionNameLabel.Text = region.Title;
        var index = regions.IndexOf(region);
        if (_regionNextButton is not null) _regionNextButton.IsEnabled = index < regions.Count - 1;
        if (_regionPreviousButton is not null) _regionPreviousButton.IsEnabled = index > 0;
        CentreOnSelected();
        _missionTypeInfo?.SetActive(false);
        _missionEmptyInfo?.SetActive(false);
        _regionLockedInfo?.SetActive(false);
        _dailyLockedInfo?.SetActive(false);
        SetStart(false);
        // Once told, the banner stays up while the panel lives.
        if (App.DailyRewardBoostInterval is { ShouldShowEventDescription: true })
        {
            _topText?.SetActive(true);
            if (_labelTopText is not null) _labelTopText.Text = Localization.Get("BoostEventDescription");
        }

        if (!region.IsUnlocked)
        {
            _regionLockedInfo?.SetActive(!region.IsEmpty);
            ShowPortraits(region);
            return;
        }
        if (regions.SelectedLevel is not { } level)
        {
            _missionEmptyInfo?.SetActive(true);
            return;
        }
        ShowPortraits(region);
        if (level.IsDaily)
        {
            if (App.DailyMission is { CanPlayDailyMission: false })
            {
                ShowDailyLocked(level);
                return;
            }
            ShowDailyWeapon();
        }
        else
        {
            SetStart(true);
            if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = null;
        }

        ShowLevel(level, regions.SelectedLevelList);
        _missionTypeInfo?.SetActive(true);
        if (!region.IsCached && !region.IsReady) SetStart(false);
    }

    // A locked region shows what it looks like too, so the player sees where the next chapter goes.
    private void ShowPortraits(RegionData region)
    {
        if (region.RegionPreviewPortrait is not Texture2D portrait) return;
        // The picture is copied once per region shown, not on every refresh.
        if (region != _portraitRegion) (_portraitRegion, _portraitImage) = (region, RegionHomePicture.ToImage(portrait));
        if (_regionPreviewPortrait.IsAlive()) _regionPreviewPortrait.MainTexture = _portraitImage;
        if (_regionUnlockPortrait.IsAlive()) _regionUnlockPortrait.MainTexture = _portraitImage;
    }

    private void SetStart(bool enabled)
    {
        if (_missionStartButton is not null) _missionStartButton.IsEnabled = enabled;
    }

    private void ShowDailyLocked(LevelData level)
    {
        _dailyLockedInfo?.SetActive(true);
        if (_dailyLockedLabelNumbers is not null)
            _dailyLockedLabelNumbers.Text = MissionTexts.DailyLockedTitle(_missionRepetitionNumberFormat, level);
        ShowDailyTimer();
    }

    private void ShowDailyTimer()
    {
        if (_dailyLockedTimer is not null) _dailyLockedTimer.Text = MissionTexts.DailyTimer();
    }

    // Today's daily mission is played with its own loaner weapon, whose content must be here first.
    private void ShowDailyWeapon()
    {
        var weapon = App.DailyMission?.GenerateDailyMissionWeapon();
        if (weapon is null || weapon.IsReady)
        {
            SetStart(true);
            if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = null;
            _pendingDailyWeapon = null;
            return;
        }
        weapon.Request();
        if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = weapon;
        _pendingDailyWeapon = weapon;
    }

    private void ShowLevel(LevelData level, RegionData.LevelList? list)
    {
        var candidates = list?.UnlockedAndCompleted ?? [];
        var at = candidates.IndexOf(level);
        if (_missionNextButton is not null) _missionNextButton.IsEnabled = at >= 0 && at < candidates.Count - 1;
        if (_missionPreviousButton is not null) _missionPreviousButton.IsEnabled = at > 0;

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

        // Time-event and tournament levels name themselves by their map title, so that label shows for them.
        var stepped = !level.IsRepetition && !level.IsDaily;
        _missionNextButton?.SceneObject.SetActive(stepped);
        _missionPreviousButton?.SceneObject.SetActive(stepped);
        _missionTypeLabelNumbers?.SceneObject.SetActive(!titled);
        _missionRepetitionLabelNumbers?.SceneObject.SetActive(titled);
        _missionCompletedWidget?.SetActive(level.IsCompleted);
    }
}
