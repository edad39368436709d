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
public partial class Missions : MissionSummary
{
    [Serialized] internal WeaponInfoRecommendedPopup? _recommendedParamsPopup;
    [Serialized] internal WeaponInfoRecommendedPopup? _requiredParamsPopup;
    [Serialized] internal WeaponInfoRecommendedPopup? _oneLineParamsPopup;
    [Serialized] internal SpecOpsPresentation? _specOpsPresentation;
    [Serialized] internal PopupWindow? _waitDownloadPopup;
    [Serialized] internal TextureWidget? _regionPreviewPortrait;
    [Serialized] internal TextureWidget? _regionUnlockPortrait;
    [Serialized] internal SceneObject? _regionUnlockButton;
    [Serialized] internal Upgrades? _upgrades;
    [Serialized] internal Label? diamondsNum;

    private RegionData? _portraitRegion;
    private Engine.UI.Atlases.PixelImage? _portraitImage;

    private static UserSelf.RegionList? Regions => App.User?.Regions;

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
}
