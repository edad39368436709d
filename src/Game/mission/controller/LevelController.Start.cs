using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;
using GameScreen;
using static EventManager;

// From the briefing to the start of the mission.
public partial class LevelController
{
    public const string StartSound = "任务开始";
    public const float BannedLevelWinDelay = 2f;

    private Menu.DailyMissionWeaponPopup? _dailyMissionPopup;

    public virtual void ShowBriefing()
    {
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Default;
        // An interface without a briefing (a bare test level) keeps the screen it shows.
        if (_briefing is null) return;
        _briefing.SetInfo(UpperMissionText("Title"), UpperMissionText("Brief"), MissionText("BriefFull"));
        _briefing.SetAllowedWeapons(LevelData?.AllowedWeaponCategories ?? []);
        _screenManager?.ShowScreen<Briefing>();
    }

    private void ShowDailyMissionPopup()
    {
        if (!FindDailyMissionPopup(out var popup)) return;
        popup.SetInfo(App.CurrentLevel as DailyMissionData, App.DailyMission?.CurrentDailyWeapon);
        popup.Show();
    }

    private void ShowRepetitionTutorialPopup()
    {
        if (App.BeTutorialRepetitionMissionWeapon || !FindDailyMissionPopup(out var popup)) return;
        popup.SetInfo(null, App.TutorialRepetitionWeapon);
        popup.SetInfo("RepetitionMissionTutorialPopTitle", "RepetitionMissionTutorialContent");
        popup.Show();
    }

    private bool FindDailyMissionPopup(out Menu.DailyMissionWeaponPopup popup)
    {
        _dailyMissionPopup = _screenManager?.GetPopup<Menu.DailyMissionWeaponPopup>();
        popup = _dailyMissionPopup!;
        return _dailyMissionPopup is not null;
    }

    /// <summary>The player starts the mission from the briefing (or the PVP countdown ends).</summary>
    public virtual void OnStartMission()
    {
        State = LevelState.Sniping;
        _screenManager?.ShowScreen<HUD>();
        ThrowEvent(EventType.MissionStart, null, null);
        Player?.CameraMovement?.CalibrateAccelerometer();
        App.FinishLevelRewardVideoInteractor?.OnStartedMission();
        Framework.Music.Stop(0.5f);
        ShowObjective();
        if (App.AudioEnabled) AudioManager.Instance?.PlayAudio(StartSound, false, 1f);
        if (_dailyMissionPopup.IsAlive()) _dailyMissionPopup.Dismiss();
        if (_isLevelBanned) StartRoutine(SkipLevel());

        var ads = ADControl.instance;
        ads.enterGameTimes++;
        ads.EnterGameTimesDaily++;
        ads.startLevelTimes = Time.RealtimeSinceStartupAsDouble;
        var data = DataManager.Instance;
        if (data.isTry)
        {
            data.TryTimes--;
            data.isTry = false;
        }
        LogBriefingStart(data);
    }

    // Only the first two starts of an installation are logged.
    private static void LogBriefingStart(DataManager data)
    {
        var starts = data.LoginMinssionPrepareStartGameTimes;
        if (starts > 1) return;
        KivSDKManager.Instance.GuideLog(starts == 0 ? GuideId.FirstTapBriefingStart : GuideId.SecondTapBriefingStart);
        data.LoginMinssionPrepareStartGameTimes = starts + 1;
    }

    // A level the remote configuration bans is passed without play: no kill cam, no result.
    private IEnumerator SkipLevel()
    {
        yield return Wait.Seconds(BannedLevelWinDelay);
        Win(false);
    }

    /// <summary>The HUD's objective: the time-left form in PVP, the primary objective in story levels, none elsewhere.</summary>
    private void ShowObjective()
    {
        if (HUD is not { } hud) return;
        var key = App.CurrentLevel?.LevelType == LevelData.Type.PVP ? "TimeLeftHud"
            : LevelData is { LevelType: not (LevelData.Type.Repetition or LevelData.Type.Daily or LevelData.Type.TimeEvent or LevelData.Type.WorldTour) }
                ? "PrimaryObjectiveHUDTitle" : null;
        if (key is null) return;
        hud.ShowObjective(string.Format(System.Globalization.CultureInfo.CurrentCulture, Localization.Get(key), UpperMissionText("TargetDesc")));
    }

#pragma warning disable IDE1006 // the options' subscribers keep this name
    /// <summary>A language change from the pause screen's options rewrites the objective and the caption.</summary>
    public void languageSavedCallback()
    {
        if (State != LevelState.Paused) return;
        ShowObjective();
        if (HUD is { } hud) hud.OnScreenInfoCaption = "TimeLeftHud";
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Enters the active in-mission screen's state again: the briefing and the pause are written
    /// and shown anew. A level ends once, so a fail or win screen over an ended level is only shown
    /// again, with the texts its end gave it (failing or winning again would count the failure or
    /// pay the win a second time); over a level that has not ended it fails without counting, or
    /// wins without the kill cam.
    /// </summary>
    public void ResetCurrentHUD()
    {
        if (_screenManager?.GetActiveScreen() is not { } screen) return;
        if (screen.GetComponent<Briefing>() is not null) ShowBriefing();
        else if (screen.GetComponent<Paused>() is not null) ShowPause();
        else if (screen.GetComponent<LostMission>() is not null)
        {
            if (HasEnded) _screenManager.ShowScreen<LostMission>();
            else Fail(null, true);
        }
        else if (screen.GetComponent<WinChooser>() is not null)
        {
            if (HasEnded) _screenManager.ShowScreen<WinChooser>();
            else Win(false);
        }
    }
}
