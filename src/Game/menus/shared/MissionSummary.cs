using Engine.Core;
using Engine.UI;
using Framework;

namespace Menu;

/// <summary>
/// What both interfaces' mission panels show of the selected mission: its region, its title,
/// brief, cost and rewards, the stepping buttons, and the Start button, which only a refresh
/// enables. It keeps no copy of the selection: every refresh reads the profile's region list
/// anew, on each change the profile or the downloads report.
/// </summary>
public abstract class MissionSummary : Window
{
    [Serialized] internal Label? _missionTitleLabel;
    [Serialized] internal Label? _missionDescriptionLabel;
    [Serialized] internal Label? _missionTypeLabelNumbers;
    [Serialized] internal Label? _missionRepetitionLabelNumbers;
    [Serialized] internal string _missionTypeNumberText = "MissionTypeNumber";
    [Serialized] internal string _missionRepetitionNumberFormat = "MissionRepetitionNumber";
    [Serialized] internal SceneObject? _missionCompletedWidget;
    [Serialized] internal Button? _missionNextButton;
    [Serialized] internal Button? _missionPreviousButton;
    [Serialized] internal Label? _missionEnergyCostLabel;
    [Serialized] internal SceneObject? _missionTypeInfo;
    [Serialized] internal SceneObject? _missionEmptyInfo;
    [Serialized] internal SceneObject? _regionLockedInfo;
    [Serialized] internal SceneObject? _dailyLockedInfo;
    [Serialized] internal Label? _dailyLockedLabelNumbers;
    [Serialized] internal Label? _dailyLockedTimer;
    [Serialized] internal string _softCurrencyText = "MissionSoftCurrencyReward";
    [Serialized] internal Label? _softCurrencyRewardLabel;
    [Serialized] internal string _xpRewardText = "MissionXPReward";
    [Serialized] internal Label? _xpRewardLabel;
    [Serialized] internal Label? _regionNameLabel;
    [Serialized] internal Button? _regionNextButton;
    [Serialized] internal Button? _regionPreviousButton;
    [Serialized] internal Button? _missionStartButton;
    [Serialized] internal WeaponDownloadStatus? _weaponDownloadStatus;
    [Serialized] internal SceneObject? _watchVideoButton;
    [Serialized] internal SceneObject? _topText;
    [Serialized] internal Label? _labelTopText;

    private WeaponData? _pendingDailyWeapon;
    private UserSelf.Profile? _subscribed;

    /// <summary>Raised by the launch just before the level is handed over.</summary>
    public event Action? WillStartMission;

    protected bool StartEnabled => _missionStartButton is { IsEnabled: true };

    /// <summary>The only place that enables Start: a mission becomes startable by being shown.</summary>
    public void UpdateUI()
    {
        if (App.User is not { } user) return;
        var regions = user.Regions;
        var region = regions.Selected;
        ShowRegionButtons(region);
        if (_regionNameLabel is not null) _regionNameLabel.Text = region.Title;
        var index = regions.IndexOf(region);
        if (_regionNextButton is not null) _regionNextButton.IsEnabled = index < regions.Count - 1;
        if (_regionPreviousButton is not null) _regionPreviousButton.IsEnabled = index > 0;
        BringSelectedRegionIntoView(index, regions.Count);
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
            ShowRegionPicture(region);
            return;
        }
        if (regions.SelectedLevel is not { } level)
        {
            _missionEmptyInfo?.SetActive(true);
            return;
        }
        ShowRegionPicture(region);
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

    /// <summary>The buttons beside the region whose showing depends on the build or the region's lock.</summary>
    protected virtual void ShowRegionButtons(RegionData region) => _watchVideoButton?.SetActive(region.IsUnlocked);

    /// <summary>Brings the page of the selected region, at <paramref name="index"/> of <paramref name="count"/>, into view.</summary>
    protected abstract void BringSelectedRegionIntoView(int index, int count);

    /// <summary>Shows the picture of a region that is locked or has a mission to show; nothing by default.</summary>
    protected virtual void ShowRegionPicture(RegionData region)
    {
    }

    /// <summary>
    /// Hands the level over, or for a special mission's first play opens its intro when the build
    /// asks for it; false when neither happens and the panel must present the mission itself.
    /// </summary>
    protected bool Launch(LevelData level)
    {
        WillStartMission?.Invoke();
        if (level.LevelType != LevelData.Type.Special || (level.IsCompleted && TestController.Instance is not { beUnlockAllLevel: true }))
        {
            _missionStartButton!.IsEnabled = false;
            App.PlayLevel(level);
            return true;
        }
        if (level is not SpecialLevelData intro || TestController.Instance is not { beNewSpecialMission: true }) return false;
        SpecialMissionScene.Instance?.ShowLevel(intro);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        _subscribed = App.User;
        if (_subscribed is { Regions: var regions })
        {
            regions.SelectedRegionChanged += OnRegionChanged;
            regions.RegionSelectedLevelChanged += OnLevelChanged;
            regions.RegionLevelWon += OnLevelWon;
            regions.RegionUnlocked += OnRegionUnlocked;
        }
        if (App.Bundles is { } bundles) bundles.BundleCached += OnBundleCached;
        if (_weaponDownloadStatus is not null) _weaponDownloadStatus.OnDownloadDone += UpdateUI;
    }

    protected override void OnDestroy()
    {
        if (mySingleton<App>.IsValid)
        {
            if (_subscribed is { Regions: var regions })
            {
                regions.SelectedRegionChanged -= OnRegionChanged;
                regions.RegionSelectedLevelChanged -= OnLevelChanged;
                regions.RegionLevelWon -= OnLevelWon;
                regions.RegionUnlocked -= OnRegionUnlocked;
            }
            if (App.Bundles is { } bundles) bundles.BundleCached -= OnBundleCached;
        }
        if (_weaponDownloadStatus.IsAlive()) _weaponDownloadStatus!.OnDownloadDone -= UpdateUI;
    }

    protected override void Update()
    {
        if (_dailyLockedInfo is { ActiveSelf: true }) ShowDailyTimer();
        if (_pendingDailyWeapon is { IsReady: true })
        {
            _pendingDailyWeapon = null;
            UpdateUI();
        }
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

        // Time-event and tournament levels name themselves by their map title, so that label shows for them.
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

        var stepped = !level.IsRepetition && !level.IsDaily;
        _missionNextButton?.SceneObject.SetActive(stepped);
        _missionPreviousButton?.SceneObject.SetActive(stepped);
        _missionTypeLabelNumbers?.SceneObject.SetActive(!titled);
        _missionRepetitionLabelNumbers?.SceneObject.SetActive(titled);
        _missionCompletedWidget?.SetActive(level.IsCompleted);
    }

    private void OnRegionChanged(RegionData previous, RegionData now) => UpdateUI();

    private void OnLevelChanged(RegionData region, LevelData.Type? type, LevelData? previous, LevelData? now) => UpdateUI();

    private void OnLevelWon(RegionData region, LevelData.Type type, LevelData level) => UpdateUI();

    private void OnRegionUnlocked(RegionData region) => UpdateUI();

    private void OnBundleCached(string name) => UpdateUI();
}
