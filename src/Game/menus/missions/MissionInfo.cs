using Engine.Core;
using Engine.UI.CanvasUI;
using Framework;

namespace Menu;

/// <summary>
/// The mission panel of the alternative map: what the selected mission is and pays, stepping
/// through missions and regions, and a launch without the normal map's checks or popups. Like
/// the normal panel it keeps no copy of the selection and reads the profile's region list anew.
/// </summary>
public partial class MissionInfo : Window
{
    public CanvasText? _missionTitleLabel;
    public CanvasText? _missionDescriptionLabel;
    public CanvasText? _missionTypeLabelNumbers;
    public CanvasText? _missionRepetitionLabelNumbers;
    public string _missionTypeNumberText = "MissionTypeNumber";
    public string _missionRepetitionNumberFormat = "MissionRepetitionNumber";
    public SceneObject? _missionCompletedWidget;
    public UButton? _missionNextButton;
    public UButton? _missionPreviousButton;
    public CanvasText? _missionEnergyCostLabel;
    public SceneObject? _missionTypeInfo;
    public SceneObject? _missionEmptyInfo;
    public SceneObject? _regionLockedInfo;
    public SceneObject? _dailyLockedInfo;
    public CanvasText? _dailyLockedLabelNumbers;
    public CanvasText? _dailyLockedTimer;
    public string _softCurrencyText = "MissionSoftCurrencyReward";
    public CanvasText? _softCurrencyRewardLabel;
    public string _xpRewardText = "MissionXPReward";
    public CanvasText? _xpRewardLabel;
    public CanvasText? _regionNameLabel;
    public UButton? _regionNextButton;
    public UButton? _regionPreviousButton;
    public ScrollRect? _regionScroll;
    public UButton? _missionStartButton;
    public WeaponDownloadStatus? _weaponDownloadStatus;
    public SceneObject? _watchVideoButton;
    public SceneObject? _topText;
    public CanvasText? _labelTopText;

    private WeaponData? _pendingDailyWeapon;
    private UserSelf.Profile? _subscribed;

    /// <summary>Raised by the launch just before the level is handed over.</summary>
    public event Action? WillStartMission;

    private bool StartEnabled => _missionStartButton is { IsEnabled: true };

    /// <summary>The weapon the selected mission is played with, by the normal panel's rule; a selected level must exist.</summary>
    public WeaponData? MissionWeapon => Missions.WeaponForSelectedLevel();

    /// <summary>This map checks nothing before a start; its Start goes through the map panel.</summary>
    public void TryStartMission()
    {
    }

    /// <summary>Launches the selected mission; a weapon still downloading stops it without a word.</summary>
    public void StartMission()
    {
        if (!StartEnabled || App.User is not { } user) return;
        var level = user.Regions.SelectedLevel!;
        if (MissionWeapon is { IsReady: false } && !level.IsDaily) return;
        WillStartMission?.Invoke();
        if (level.LevelType != LevelData.Type.Special || (level.IsCompleted && TestController.Instance is not { beUnlockAllLevel: true }))
        {
            _missionStartButton!.IsEnabled = false;
            App.PlayLevel(level);
        }
        else if (level is SpecialLevelData intro && TestController.Instance is { beNewSpecialMission: true })
        {
            SpecialMissionScene.Instance?.ShowLevel(intro);
        }
    }

    [ByName]
    public void NextMission() => Missions.StepMission(1, blockedByTutorial: false);

    [ByName]
    public void PreviousMission() => Missions.StepMission(-1, blockedByTutorial: false);

    [ByName]
    public void NextRegion() => Missions.StepRegion(1);

    [ByName]
    public void PreviousRegion() => Missions.StepRegion(-1);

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

    protected override void OnEnable() => UpdateUI();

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
        if (_dailyLockedInfo is { ActiveSelf: true } && _dailyLockedTimer is not null) _dailyLockedTimer.Text = MissionTexts.DailyTimer();
        if (_pendingDailyWeapon is { IsReady: true })
        {
            _pendingDailyWeapon = null;
            UpdateUI();
        }
    }

    private void OnRegionChanged(RegionData previous, RegionData now) => UpdateUI();

    private void OnLevelChanged(RegionData region, LevelData.Type? type, LevelData? previous, LevelData? now) => UpdateUI();

    private void OnLevelWon(RegionData region, LevelData.Type type, LevelData level) => UpdateUI();

    private void OnRegionUnlocked(RegionData region) => UpdateUI();

    private void OnBundleCached(string name) => UpdateUI();
}
