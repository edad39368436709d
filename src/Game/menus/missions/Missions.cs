using System.Globalization;
using Engine.Core;
using Engine.UI;
using Framework;

namespace Menu;

/// <summary>
/// The mission panel of the map: what the selected mission is and pays, stepping through missions
/// and regions, and the Start button. Every start from the map passes its checks and its launch.
/// It keeps no copy of the selection: every refresh reads the profile's region list anew.
/// </summary>
public partial class Missions : Window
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
    [Serialized] internal WeaponInfoRecommendedPopup? _recommendedParamsPopup;
    [Serialized] internal WeaponInfoRecommendedPopup? _requiredParamsPopup;
    [Serialized] internal WeaponInfoRecommendedPopup? _oneLineParamsPopup;
    [Serialized] internal string _softCurrencyText = "MissionSoftCurrencyReward";
    [Serialized] internal Label? _softCurrencyRewardLabel;
    [Serialized] internal string _xpRewardText = "MissionXPReward";
    [Serialized] internal Label? _xpRewardLabel;
    [Serialized] internal Label? _regionNameLabel;
    [Serialized] internal Button? _regionNextButton;
    [Serialized] internal Button? _regionPreviousButton;
    [Serialized] internal Button? _missionStartButton;
    [Serialized] internal SpecOpsPresentation? _specOpsPresentation;
    [Serialized] internal PopupWindow? _waitDownloadPopup;
    [Serialized] internal WeaponDownloadStatus? _weaponDownloadStatus;
    [Serialized] internal SceneObject? _watchVideoButton;
    [Serialized] internal TextureWidget? _regionPreviewPortrait;
    [Serialized] internal TextureWidget? _regionUnlockPortrait;
    [Serialized] internal SceneObject? _regionUnlockButton;
    [Serialized] internal SceneObject? _topText;
    [Serialized] internal Label? _labelTopText;
    [Serialized] internal Upgrades? _upgrades;
    [Serialized] internal Label? diamondsNum;

    private WeaponData? _pendingDailyWeapon;
    private RegionData? _portraitRegion;
    private Engine.UI.Atlases.PixelImage? _portraitImage;
    private UserSelf.Profile? _subscribed;

    /// <summary>Raised by the launch just before the level is handed over.</summary>
    public event Action? WillStartMission;

    private static UserSelf.RegionList? Regions => App.User?.Regions;

    private bool StartEnabled => _missionStartButton is { IsEnabled: true };

    /// <summary>The weapon the selected mission is played with; a selected level must exist.</summary>
    public WeaponData? MissionWeapon => WeaponForSelectedLevel();

    internal static WeaponData? WeaponForSelectedLevel()
    {
        var user = App.User!;
        var level = user.Regions.SelectedLevel!;
        if (level.Number <= 3 && TestController.Instance is { beCancleGuide: true } && user.Regions.SelectedLevelType == LevelData.Type.Normal)
            return user.SelectedWeapon;
        if (level.CurrentMissionInfo.WeaponOverride is { } forced && user.Inventory.Contains(forced)) return forced;
        return user.SelectedWeapon;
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
        GatherRegions();
    }

    protected override void OnEnable()
    {
        // The count is that of the video the panel's button plays, wherever it sits in the ad list.
        if (diamondsNum is not null)
        {
            var count = ADControl.instance.GetWatchVideoReward(WatchVideoType.CoverDiamonds) is [var first, ..] ? first.Count : 0;
            diamondsNum.Text = Localization.Get("DiamondName") + "x" + count.ToString(CultureInfo.CurrentCulture);
        }
        // The weapon viewer would draw over the map.
        if (Control.Instance is { RifleViewShow: { } viewer }) viewer.SetActive(false);
        UpdateUI();
        if (_upgrades is not null) _upgrades.ShowMissionRecommended = true;
        StartCentring();
        LogLevelScreenEntry();
        App.gameFightType = App.GameFightType.Normal;
        GameEvents.sendEnterLevelPage();
    }

    protected override void OnDisable()
    {
        StopCentring();
        // A browsed locked region does not stay selected.
        if (mySingleton<App>.IsValid && Regions is { Top: { } top } regions && regions.Selected.Number > top.Number) regions.Selected = top;
        base.OnDisable();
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

    private void OnRegionChanged(RegionData previous, RegionData now) => UpdateUI();

    private void OnLevelChanged(RegionData region, LevelData.Type? type, LevelData? previous, LevelData? now) => UpdateUI();

    private void OnLevelWon(RegionData region, LevelData.Type type, LevelData level) => UpdateUI();

    private void OnRegionUnlocked(RegionData region) => UpdateUI();

    private void OnBundleCached(string name) => UpdateUI();
}
