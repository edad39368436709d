using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using GameScreen;

/// <summary>
/// The mission's end once the controller has decided it: the win's rewards and records, the
/// lottery and the win screen, the lost screen with its tip and the offers over it, and Next.
/// Its routines run on the controller, so they end with the level.
/// </summary>
public sealed class MissionEnd
{
    /// <summary>Game seconds between the kill cam's end and the lottery, and between the lottery and the win screen.</summary>
    public const float WinScreenDelay = 2f;

    private const string DefaultFailMessage = "TargetLost";

    // The double at Next waits for the player's fourth level.
    private const int FirstLevelWithDoubleAtNext = 4;

    private readonly LevelController _level;
    private readonly WinProgress _progress;
    private WinChooser? _winMission;
    private DoubleRewardTipPopup? _doubleRewardTipPopup;
    private Lottery? _lottery;
    private LostMission? _lostMission;

    public MissionEnd(LevelController level)
    {
        _level = level;
        _progress = new WinProgress(level);
        Offers = new FailOffers(level);
        Popups = new EndLevelPopups(level, this);
    }

    /// <summary>What the win learned while the profile granted its rewards.</summary>
    public WinProgress Progress => _progress;

    /// <summary>What a fail may offer over the lost screen.</summary>
    public FailOffers Offers { get; }

    /// <summary>The popups over the win screen.</summary>
    public EndLevelPopups Popups { get; }

    /// <summary>The level's win screen, none while the interface has none.</summary>
    public WinChooser? WinScreen => _winMission.IsAlive() ? _winMission : null;

    /// <summary>The popup that offers to double the reward at Next.</summary>
    public DoubleRewardTipPopup? DoubleRewardTipPopup => _doubleRewardTipPopup.IsAlive() ? _doubleRewardTipPopup : null;

    /// <summary>The level's lottery screen, none while the interface has none.</summary>
    public Lottery? Lottery => _lottery.IsAlive() ? _lottery : null;

    /// <summary>The lost screen, once the end screens are connected.</summary>
    public LostMission? LostScreen => _lostMission.IsAlive() ? _lostMission : null;

    private ScreenManager? Screens => _level.Screens;

    /// <summary>
    /// Game seconds, or real ones once a generated mission has brought the game to a stop after its
    /// win: the screens, popups and count-up over the won level must still come.
    /// </summary>
    public static Wait EndWait(float seconds) => Engine.Time.TimeScale > 0f ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);

    /// <summary>Takes the lost, win, lottery and double-reward screens; taking them again changes nothing.</summary>
    public void Connect(ScreenManager screens)
    {
        if (!_lostMission.IsAlive() && screens.GetScreen<LostMission>() is { } lost)
        {
            _lostMission = lost;
            lost.Menu += _level.OnQuit;
            lost.Retry += _level.OnRetry;
            lost.Upgrade += _level.OnGoUpgrades;
        }
        if (!_winMission.IsAlive())
        {
            _winMission = screens.GetScreen<WinChooser>();
            _progress.LevelUpPopup = screens.GetPopup<LevelUp>();
            if (_winMission is { } win)
            {
                win.Next += OnNext;
                win.Retry += _level.OnRetry;
            }
            if (screens.PopupsWindowManager is { } popups)
                _doubleRewardTipPopup = popups.PopupWindows.OfType<DoubleRewardTipPopup>().FirstOrDefault();
            if (_doubleRewardTipPopup is { } doubled) doubled.Next += OnNextFun;
        }
        if (!_lottery.IsAlive()) _lottery = screens.GetScreen<Lottery>();
    }

    public void Disconnect()
    {
        if (_lostMission.IsAlive())
        {
            _lostMission.Menu -= _level.OnQuit;
            _lostMission.Retry -= _level.OnRetry;
            _lostMission.Upgrade -= _level.OnGoUpgrades;
        }
        if (_winMission.IsAlive())
        {
            _winMission.Next -= OnNext;
            _winMission.Retry -= _level.OnRetry;
        }
        if (_doubleRewardTipPopup.IsAlive()) _doubleRewardTipPopup.Next -= OnNextFun;
        (_lostMission, _winMission, _doubleRewardTipPopup, _lottery) = (null, null, null, null);
        _progress.LevelUpPopup = null;
    }

    /// <summary>
    /// The win: hands the rewards to the screens that show them, records the win (whose events
    /// pay through the profile), saves, then replays the winning shot or ends the level at once.
    /// </summary>
    public void Win(bool showKillCam)
    {
        var level = _level.LevelData;
        if (level is not null)
        {
            level.RecentHeadshots = _level.Headshots;
            level.RecentHeartshots = _level.Heartshots;
        }
        var reward = level?.MissionReward;
        _level.VIPWinReward = WinRewards.WinBonus(reward?.SoftCurrency ?? 0, App.HasVIP, SniperCertificatePack.CheckCanGetReward());
        if (level is not null) level.VIPWinReward = _level.VIPWinReward;

        // Read before the win is recorded: only a level's first win counts as its completion.
        var firstCompletion = level is { IsCompleted: false };
        var progressWin = firstCompletion && !IsSideMission(level!.LevelType);
        if (reward is not null)
        {
            WinScreen?.SetInfo(_level.GetWinMessage(), reward, progressWin, level?.Number ?? 0);
            DoubleRewardTipPopup?.SetInfo(reward);
            _lottery?.SetInfo(reward);
        }
        if (App.FinishLevelRewardVideoInteractor is { } video)
            video.Reward = (reward?.SoftCurrency ?? 0) + _level.HeadshotsReward + _level.VIPWinReward + _level.HeartshotsReward;

        var regions = App.User?.Regions;
        if (regions is not null) regions.RegionUnlocked += _progress.HandleRegionUnlocked;
        try
        {
            if (App.CurrentLevel is { LevelType: LevelData.Type.Repetition } && regions?.Selected.SelectedRepetitionIndex == 0)
                App.BeTutorialRepetitionMissionWeapon = true;
            if (_level.BeTutorialDistance) App.BeTutorialHelpDisdance = true;
            if (_level.BeTutorialWind) App.BeTutorialHelpWind = true;
            if (App.CurrentLevel is not null && level is not null)
            {
                Analytics.WinLevel(level);
                if (firstCompletion) Analytics.CompletedLevel(level);
            }
            level?.Win();
            if (level is SpecialLevelData { LevelType: LevelData.Type.Special } special && App.User is { } user) user.SpecialFinished = special;
            if (showKillCam)
            {
                _level.Replay.Play();
                if (_level.Victims.KillPersonInfoList.Count > 0) _level.Victims.ShowKillModels();
            }
            else _level.Replay.Finish();
        }
        finally
        {
            if (regions is not null) regions.RegionUnlocked -= _progress.HandleRegionUnlocked;
        }
        if (progressWin) Analytics.LogPPStatus(level!);
        App.SaveGame();
    }

    private static bool IsSideMission(LevelData.Type type) =>
        type is LevelData.Type.Daily or LevelData.Type.Repetition or LevelData.Type.TimeEvent or LevelData.Type.WorldTour;

    /// <summary>The replay is over: the lottery follows, unless the level is a world tour's.</summary>
    public void AfterReplay()
    {
        if (_level.LevelData?.LevelType != LevelData.Type.WorldTour) _level.StartRoutine(ShowLotteryPanel());
        _level.RaiseLevelEnded();
    }

    private IEnumerator ShowLotteryPanel()
    {
        yield return Wait.Seconds(WinScreenDelay);
        Screens?.ShowScreen<Lottery>();
        if (!EndLevelPopups.DailyWeaponOfferFollows()) UserAppraiseScoreManager.ShowADBySettlt();
    }

    /// <summary>The lottery was closed: the win screen follows a moment later.</summary>
    public void StartShowWinScreen() => _level.StartRoutine(ShowWinScreen());

    private IEnumerator ShowWinScreen()
    {
        yield return EndWait(WinScreenDelay);
        ShowWinChooser();
    }

    /// <summary>The lottery gives way to the win screen at once, and the end-of-level popups begin.</summary>
    public void ShowWinChooser()
    {
        if (Screens is { } screens && WinScreen is not null) screens.ShowScreen<WinChooser>();
        else Lottery?.SceneObject.SetActive(false);
        if (_level.KillCam?.colorCamera is { } color) color.brightness = 1f;
        // Popups that are sure to come start at once; the rest wait a frame for the screen to settle.
        _level.StartRoutine(Popups.Show(oneFrameLater: !Popups.AtOnce));
    }

    /// <summary>
    /// The lost screen's texts: the fail's message and the mission's tip, or the lesson a miss
    /// that would have hit teaches; then the failure is recorded unless it is a cheat's.
    /// </summary>
    public void Fail(string? failMessage, bool isCheat, string missTipKey)
    {
        var tip = _level.GetLostTip();
        _level.MissionResult = LevelController.MissionResultState.Fail;
        if (_level.LevelData is { } level)
        {
            level.RecentHeadshots = _level.Headshots;
            level.RecentHeartshots = _level.Heartshots;
        }
        if (missTipKey.Length > 0) tip = Localization.Get(missTipKey);
        var messageKey = string.IsNullOrEmpty(failMessage) ? DefaultFailMessage : failMessage;
        if (LostScreen is { } lost)
        {
            lost.SetInfo(Localization.Get(messageKey).ToUpper(CultureInfo.CurrentCulture), tip);
            lost.SetInfoKey(messageKey, missTipKey);
        }
        if (!isCheat) _level.LevelData?.Fail();
        if (App.CurrentLevel is not null && _level.LevelData is { } lostLevel) Analytics.LoseLevel(lostLevel, messageKey);
    }

    /// <summary>After a moment of real time the lost screen shows, with one offer over it; a world tour has none of it.</summary>
    public void ShowFailScreenLater(float delay)
    {
        if (_level.LevelData?.LevelType != LevelData.Type.WorldTour) _level.StartRoutine(ShowFailScreen(delay));
    }

    private IEnumerator ShowFailScreen(float delay)
    {
        yield return Utils.WaitForSecondsNoTimeScale(delay);
        if (App.beRestartGame) yield break;
        Screens?.ShowScreen<LostMission>();
        _level.RaiseLevelEnded();
        if (_level.LevelData?.LevelType == LevelData.Type.Daily) yield break;
        if (Offers.ShowUpgradeDialog()) yield break;
        if (UserAppraiseScoreManager.noNeedCharge) yield break;
        if (!Offers.ShowShotgunWeaponOneTimeOffer() && !Offers.ShowWeaponOneTimeOffer()) Offers.ShowWeaponDialog();
        UserAppraiseScoreManager.ShowADBySettlt();
        if (LostScreen is { } lost) lost.ShowUpgradeButton = false;
    }

    /// <summary>
    /// Next on the win screen: a chance to double the reward by a video first, then the rating
    /// prompt or the post-win video offer may hold the player, else the level is left.
    /// </summary>
    public void OnNext()
    {
        // Only an answer given inside the call counts; a later one comes too late for this press.
        var ready = false;
        OrbalSDK.checkIsVideoReady(answer => ready |= answer);
        var videoReady = ready;
        if (!DataManager.Instance.isGetMissionReward && (_level.LevelData?.Number ?? 0) + 1 >= FirstLevelWithDoubleAtNext && videoReady
            && DoubleRewardTipPopup is { } doubled)
        {
            doubled.Show(doubled.Next);
            return;
        }
        OnNextFun();
    }

    public void OnNextFun()
    {
        if (_level.LevelData is { } level && AppRater.AskForRating(level.Number)) return;
        var video = App.FinishLevelRewardVideoInteractor;
        if (video?.TryShowPopup() == true) return;
        video?.OnNextPressed();
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Default;
        if (App.User is { TutorialBlockMenuAccess: true } user && user.Regions.Count > 0 && user.Regions[0].NormalLevels.Top is { } next)
        {
            App.PlayLevel(next);
            return;
        }
        AudioManager.Instance?.StopBGM();
        App.GotoMenus(App.MenusScreen.Hub);
    }
}
