/*
 * Stands between the level and the WinMission panel that draws the win. MissionEnd.Win passes the
 * result through SetInfo first; showing the screen later runs OnEnable, which reads the earnings
 * from the LevelController, reports them and registers achievements. Awake hooks the panel's Next
 * and Retry and OnDestroy unhooks them, so the links survive the screen being hidden and shown
 * again.
 */
using Engine;
using Engine.Core;

namespace GameScreen;

/// <summary>
/// The win screen the screen manager switches: it sends the end-of-game logs and counts the
/// level's achievements as it opens, and passes its panel's Next and Retry on to the level.
/// </summary>
public class WinChooser : Component
{
    private const int LastLevelWithoutOptions = 2;
    private const int FirstLevelWithSocialEvent = 9;

#pragma warning disable IDE1006 // the scene's reference
    public WinMission? winWithVideo;
#pragma warning restore IDE1006
    public SceneObject? _topBar;
    public SceneObject? _optionBtn;

    public event Action? Next;
    public event Action? Retry;

    public bool LockButtons
    {
        set
        {
            if (winWithVideo.IsAlive()) winWithVideo.LockButtons = value;
        }
    }

    /// <summary>
    /// Without a live panel this is false, so a caller waiting for the coins to land is not held
    /// up.
    /// </summary>
    public bool OngoingCoinAnimation => winWithVideo.IsAlive() && winWithVideo.OngoingHeadshotCoinAnimation;

    public void SetInfo(string winMessage, RewardsData.Info rewards, bool firstWin, int levelIndex) =>
        winWithVideo?.SetInfo(winMessage, rewards, firstWin, levelIndex);

    public void DisableVideoButton() => winWithVideo?.DisableVideoButton();

    protected override void Awake()
    {
        // With no live panel nothing is hooked, and Next and Retry then have nothing to raise
        // them.
        if (!winWithVideo.IsAlive()) return;
        winWithVideo.SceneObject.SetActive(true);
        winWithVideo.Next += OnPanelNext;
        winWithVideo.Retry += OnPanelRetry;
    }

    protected override void OnDestroy()
    {
        if (!winWithVideo.IsAlive()) return;
        winWithVideo.Next -= OnPanelNext;
        winWithVideo.Retry -= OnPanelRetry;
    }

    protected override void OnEnable()
    {
        winWithVideo?.SceneObject.SetActive(true);
        HudWidgets.SetActive(_topBar, true);
        var region = App.User?.Regions.Selected;
        // Hidden only in region 0 while its top normal level is at most 2: top level 2 hides it, 3
        // shows it. A region with no top level counts as 0 and hides it; no selected region shows
        // it.
        HudWidgets.SetActive(_optionBtn, !(region is { Number: 0 } && (region.NormalLevels.Top?.Number ?? 0) <= LastLevelWithoutOptions));
        if (PanelControl.Instance is { } panels) panels._screenEnum = ScreenEnum.WinResult;
        var controller = LevelController.Instance;
        var playedSeconds = (int)(Time.RealtimeSinceStartupAsDouble - ADControl.instance.startLevelTimes);
        // The same four parts that MissionEnd.Win adds up for the reward video. VIPWinReward is
        // set there, so the win must be recorded before this screen opens.
        var coins = (controller?.HeadshotsReward ?? 0) + (controller?.LevelData?.MissionReward.SoftCurrency ?? 0)
            + (controller?.VIPWinReward ?? 0) + (controller?.HeartshotsReward ?? 0);
        RARUDodav.ULogSender.SendGameOverLog(true, 0, 0f, 0f, playedSeconds, coins);
        GameEvents.sendGameResult(UDataSupport.Instance?.CurrentGameLevel ?? 0, true);
        if (TestController.Instance is { showLog: true })
            Log.Error("SendGameOverLog   " + UDataSupportExternal.currentGameLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var level = controller?.LevelData;
        if (level is { LevelType: LevelData.Type.Normal, Number: >= FirstLevelWithSocialEvent }) SDKInit.SendFBEventByLevel();
        CountAchievements(level);
    }

    protected override void OnDisable() => HudWidgets.SetActive(_topBar, false);

    // Achievements must never cost the player the win screen.
    private static void CountAchievements(LevelData? level)
    {
        try
        {
            var achievements = AchievementsManager.Instance;
            var kills = achievements.tempRecorder.NormalLevelKillAmount;
            if (kills > 0)
            {
                achievements.RegisterPoint(AchievementsManager.AchievementType.LevelKills, kills);
                // Cleared only after the kills are registered, so opening the screen again does
                // not count them twice.
                achievements.tempRecorder.Reset();
            }
            // Daily, repetition, time event and world tour levels match neither case and add no
            // completion point.
            if (level?.LevelType == LevelData.Type.Normal) achievements.RegisterPoint(AchievementsManager.AchievementType.NormalLevelsCompleted, 1);
            else if (level?.LevelType == LevelData.Type.Special) achievements.RegisterPoint(AchievementsManager.AchievementType.SpecialLevelsCompleted, 1);
        }
        catch (Exception e)
        {
            Log.Error("The win's achievements could not be counted: " + e);
        }
    }

    private void OnPanelNext() => Next?.Invoke();

    private void OnPanelRetry() => Retry?.Invoke();
}
