using System.Collections;

namespace Menu;

public partial class Missions
{
    /// <summary>The Start button: energy first, then the weapon's demands, then its download.</summary>
    public void TryStartMission()
    {
        if (!StartEnabled || App.beTutorialMapPVP || App.User is not { } user) return;
        var level = user.Regions.SelectedLevel!;
        var outOfEnergy = PanelControl.Instance?._notEnouthEnergy;
        if (user.Energy < level.EnergyCost)
        {
            // Its own show offers the unlimited-energy video instead, where that applies.
            outOfEnergy?.Show(false, 0);
        }
        else if (user.IsUpgradeRequired)
        {
            outOfEnergy?.Dismiss();
            _recommendedParamsPopup?.Dismiss();
            ShowOneOf(_oneLineParamsPopup, _requiredParamsPopup);
        }
        else if (user.IsUpgradeRecommended)
        {
            CheckUpgradeRecommended();
        }
        else if (MissionWeapon is not { } weapon || weapon.IsReady || level.IsDaily)
        {
            outOfEnergy?.Dismiss();
            StartMission();
        }
        else
        {
            weapon.Request();
            _waitDownloadPopup?.Show();
        }
        LogStartTap();
    }

    public bool CheckUpgradeRecommended()
    {
        PanelControl.Instance?._notEnouthEnergy?.Dismiss();
        _requiredParamsPopup?.Dismiss();
        ShowOneOf(_oneLineParamsPopup, _recommendedParamsPopup);
        return App.User?.IsUpgradeRecommended ?? false;
    }

    /// <summary>Launches the selected mission; also reached by a start anyway, so the download is checked again here.</summary>
    public void StartMission()
    {
        if (!StartEnabled) return;
        var level = App.User!.Regions.SelectedLevel!;
        if (MissionWeapon is { IsReady: false } && !level.IsDaily)
        {
            _waitDownloadPopup?.Show();
            return;
        }
        _recommendedParamsPopup?.Dismiss();
        _requiredParamsPopup?.Dismiss();
        if (App.User!.IsUpgradeRecommended) Analytics.PressedStartMissionFromRecommended();
        if (!Launch(level) && level is SpecialLevelData special && _specOpsPresentation is { } presentation)
            StartRoutine(SpecOpsStart(presentation, special));
    }

    // The first-time presentation plays out before the level loads; its first check is in the same frame.
    private static IEnumerator SpecOpsStart(SpecOpsPresentation presentation, SpecialLevelData level)
    {
        presentation.ShowStart(level);
        while (presentation.Running) yield return null;
        App.PlayLevel(level);
    }

    // The aggressive one-line form stands in for the other popup only while the app asks for it.
    private void ShowOneOf(WeaponInfoRecommendedPopup? oneLine, WeaponInfoRecommendedPopup? other)
    {
        if (App.ShouldShowAggressiveUpgradesPopup)
        {
            oneLine?.Show();
            other?.Dismiss();
        }
        else
        {
            oneLine?.Dismiss();
            other?.Show();
        }
    }

    // Counts taps past the gate, not started missions: only the first two are reported.
    private static void LogStartTap()
    {
        var data = DataManager.Instance;
        var taps = data.LoginLevelStartGameTimes;
        if (taps > 1) return;
        KivSDKManager.Instance.GuideLog(taps == 0 ? GuideId.FirstTapLevelStart : GuideId.SecondTapLevelStart);
        data.LoginLevelStartGameTimes = taps + 1;
    }

    private static void LogLevelScreenEntry()
    {
        var data = DataManager.Instance;
        var entries = data.LoginLevelTimes;
        if (entries > 1) return;
        KivSDKManager.Instance.GuideLog(entries == 0 ? GuideId.FirstEnterLevelScreen : GuideId.SecondEnterLevelScreen);
        data.LoginLevelTimes = entries + 1;
    }
}
