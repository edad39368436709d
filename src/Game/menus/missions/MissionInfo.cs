using Engine.Core;
using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// The mission panel of the alternative map: what the selected mission is and pays, stepping
/// through missions and regions, and a launch without the normal map's checks or popups. Like
/// the normal panel it keeps no copy of the selection and reads the profile's region list anew.
/// </summary>
public class MissionInfo : MissionSummary
{
    public ScrollRect? _regionScroll;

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
        Launch(level);
    }

    [ByName]
    public void NextMission() => Missions.StepMission(1, blockedByTutorial: false);

    [ByName]
    public void PreviousMission() => Missions.StepMission(-1, blockedByTutorial: false);

    [ByName]
    public void NextRegion() => Missions.StepRegion(1);

    [ByName]
    public void PreviousRegion() => Missions.StepRegion(-1);

    protected override void OnEnable() => UpdateUI();

    protected override void ShowRegionButtons(RegionData region) => _watchVideoButton?.SetActive(App.ShowVideoBonusOnMenu && region.IsUnlocked);

    // The pages sit side by side in the scroll view: the selected one is brought into view.
    protected override void BringSelectedRegionIntoView(int index, int count)
    {
        if (_regionScroll is not null) _regionScroll.HorizontalNormalizedPosition = count > 1 ? (float)index / (count - 1) : 0f;
    }
}
