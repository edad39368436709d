using System.Collections;
using Engine.Core;
using Engine.Routines;
using GameScreen;

// After the kill cam: the lottery, then the win screen.
public partial class LevelController
{
    /// <summary>Game seconds between the kill cam's end and the lottery, and between the lottery and the win screen.</summary>
    public const float WinScreenDelay = 2f;

    private Lottery? _lottery;

    /// <summary>The level's lottery screen, none while the interface has none.</summary>
    public Lottery? Lottery => _lottery.IsAlive() ? _lottery : null;

    /// <summary>The lottery was closed: the win screen follows a moment later.</summary>
    public void StartShowWinScreen() => StartRoutine(ShowWinScreen());

    /// <summary>Tournament levels would show their popups here; none of this game's levels has any.</summary>
    public IEnumerator ShowEndTournamentPopups()
    {
        yield return null;
    }

    private void ConnectWinScreens(ScreenManager screens)
    {
        ConnectWinChooser(screens);
        if (_lottery.IsAlive()) return;
        _lottery = screens.GetScreen<Lottery>();
    }

    private void DisconnectWinScreens()
    {
        DisconnectWinChooser();
        _lottery = null;
    }

    private IEnumerator ShowLotteryPanel()
    {
        yield return Wait.Seconds(WinScreenDelay);
        _screenManager?.ShowScreen<Lottery>();
        if (!DailyWeaponOfferFollows()) UserAppraiseScoreManager.ShowADBySettlt();
    }

    // The daily mission offers its loaner weapon after the level; no interstitial then, unless the
    // player is one the offers always reach anyway.
    private static bool DailyWeaponOfferFollows() =>
        App.CurrentLevel is DailyMissionData
        && App.DailyMission is { CurrentDailyWeapon: { } weapon } daily
        && weapon.Amount <= 0
        && daily.WillOfferWeapon
        && UserAppraiseScoreManager.GetUserScoreGrade() != UserScoreGrade.ForcedPopupUser;

    /// <summary>The lottery gives way to the win screen at once, and the end-of-level popups begin.</summary>
    public void ShowWinChooser()
    {
        if (_screenManager is { } screens && WinScreen is not null) screens.ShowScreen<WinChooser>();
        else Lottery?.SceneObject.SetActive(false);
        if (KillCam?.colorCamera is { } color) color.brightness = 1f;
        // Popups that are sure to come start at once; the rest wait a frame for the screen to settle.
        StartRoutine(ShowEndLevelPopups(oneFrameLater: !EndPopupsAtOnce));
    }

    private IEnumerator ShowWinScreen()
    {
        yield return EndWait(WinScreenDelay);
        ShowWinChooser();
    }

    /// <summary>
    /// Game seconds, or real ones once a generated mission has brought the game to a stop after its
    /// win: the screens, popups and count-up over the won level must still come.
    /// </summary>
    internal static Wait EndWait(float seconds) => Engine.Time.TimeScale > 0f ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
}
