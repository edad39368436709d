/*
 * Covers the win screen from the moment it opens to its exits. WinScreenFixture.Play starts the
 * level, Win takes it through the lottery to the screen, optionally with fixed rewards, and
 * CountUp lets the rows finish counting. Settings that shape the screen, such as the boost, the
 * grade or the headshot switch, are put in place before Win, because the panel takes them up as it
 * opens. The tests then read row texts, button states and the profile's purse.
 */
using System.Globalization;
using Game.Tests.Mission.SetUp;
using GameScreen;
using Xunit;
using static Game.Tests.Mission.Win.WinScreenFixture;

namespace Game.Tests.Mission.Win;

/// <summary>The win screen in the booted game: its rows, headshot coins, video double, VIP offer and exits.</summary>
public sealed class WinScreenTests : IDisposable
{
    private readonly WinScreenFixture _win = new();

    public void Dispose() => _win.Dispose();

    [Theory]
    [InlineData(0.5f, "100 + 50", 150)]
    [InlineData(0f, "100", 100)]
    public void The_mission_row_ends_with_the_boost_s_extra_and_the_total_counts_it(float bonus, string missionRow, int total)
    {
        _win.Play();
        // The boost runs for a limited time, so the test waits until the game's date is validated
        // before starting it.
        _win.Level.Host.RunUntil(() => AppDateTime.Validated);
        // A bonus of 0.5 on a mission reward of 100 adds 50, shown as "100 + 50" with a total of
        // 150. A bonus of 0 adds nothing, and the row then shows a plain 100 without "+ 0".
        global::App.RewardBoostInteractor!.StartBoost(TimeSpan.FromHours(1), bonus);
        _win.Win(new RewardsData.Info(100, 0, 0, 0));

        Assert.True(Chooser.SceneObject.ActiveInHierarchy);
        Assert.False(LevelSetUpFixture.Find<Lottery>().SceneObject.ActiveSelf);
        // The top bar is locked while the rows count and is released once they are done.
        Assert.True(TopBarUI.Locked);
        _win.CountUp();

        Assert.Equal(missionRow, Text(Panel._missionReward));
        Assert.Equal(total, Panel.TotalRewardNum);
        Assert.Equal(total.ToString(CultureInfo.CurrentCulture), Text(Panel._totalReward));
        Assert.False(TopBarUI.Locked);
        // Without VIP the bonus row is the invitation to buy it.
        Assert.False(Panel._vipReward.group!.ActiveSelf);
        Assert.True(Panel._noVIPReward.group!.ActiveSelf);
    }

    [Fact]
    public void A_first_win_s_headshots_fly_to_the_bar_one_by_one_and_hold_the_popups_until_the_last_lands()
    {
        global::App.EnabledHeadshotRewardBoost = true;
        var controller = _win.Play(number: 11, headshots: 3);
        Assert.Equal(3, controller.Headshots);
        Assert.True(controller.ShouldShowHeadshotTutorial);
        _win.Win();
        var bar = Panel._headshotBar!;
        Assert.True(Panel._headshotBonusGroup!.ActiveSelf);
        Assert.True(bar.PreviewingIncrement);

        var dialog = LevelSetUpFixture.Find<ScreenManager>().GetPopup<Menu.DialogPopup>()!;
        // Collects the distinct values of the bar's preview. LastOrDefault gives 0 for an empty
        // list, so the starting 0 is not recorded, and two coins landing together would leave a
        // gap such as 1, 3.
        var landings = new List<int>();
        _win.Level.Host.RunUntil(() =>
        {
            // Checked inside the polled condition, so a dialog that opens while coins are still in
            // flight fails the test at that point.
            Assert.False(dialog.SceneObject.ActiveSelf);
            if (landings.LastOrDefault() != bar.PreviewIncrement) landings.Add(bar.PreviewIncrement);
            return !Chooser.OngoingCoinAnimation;
        }, timeoutSeconds: 20);

        Assert.Equal([1, 2, 3], landings);
        Assert.Equal("3x", Panel._headShotCount!.Text);
        // The tutorial waited for the coins, and it shows once per installation.
        _win.Level.Host.StepFrame();
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.True(global::App.HeadshotRewardBoost!.ShowedTutorialPopup);
        Assert.False(controller.ShouldShowHeadshotTutorial);
    }

    [Fact]
    public void A_repeated_win_shows_no_headshot_group()
    {
        global::App.EnabledHeadshotRewardBoost = true;
        // Winning level 11 beforehand makes the played win a repeated one, so two headshots and an
        // enabled boost still bring up no group.
        LevelSetUpFixture.Level(11).Win();
        _win.Play(number: 11, headshots: 2);
        _win.Win();
        _win.CountUp();

        Assert.False(Panel._headshotBonusGroup!.ActiveSelf);
        Assert.False(Chooser.OngoingCoinAnimation);
    }

    [Theory]
    [InlineData(UserScoreGrade.IOS, true, false)]
    [InlineData(UserScoreGrade.ForcedPopupUser, false, true)]
    public void The_grade_chooses_between_the_video_and_the_vip_offer(UserScoreGrade grade, bool video, bool vip)
    {
        _win.Play(number: 1);
        // The grade is set after the level starts but before the win, in time for the panel to
        // choose its offer.
        UserAppraiseScoreManager.Grade = grade;
        _win.Win();

        Assert.Equal(video, Panel._watchVideoButton!.SceneObject.ActiveSelf);
        Assert.Equal(vip, Panel._vipBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_video_double_pays_the_total_once_shows_it_doubled_and_recounts_to_it()
    {
        Game.Tests.Ads.ScriptedVideos.Install();
        _win.Play();
        UserAppraiseScoreManager.Grade = UserScoreGrade.IOS;
        _win.Win(new RewardsData.Info(250, 0, 0, 0));
        _win.CountUp();
        // Read after the rows have counted, so the difference below is the video's payment alone.
        var soft = Profile.SoftCurrency;
        var popup = Panel._getRewardPop!;

        Panel.OnClickToWatchVideo();

        // The video adds the total of 250 once more, while the popup and the recounted total row
        // show the doubled 500.
        Assert.Equal(soft + 250, Profile.SoftCurrency);
        Assert.Contains(500.ToString(CultureInfo.CurrentCulture), popup._oneItemLabel!.Text, StringComparison.Ordinal);
        Assert.True(DataManager.Instance.isGetMissionReward);
        Assert.False(Panel._watchVideoButton!.SceneObject.ActiveSelf);
        popup.Dismiss();
        _win.CountUp();
        Assert.Equal("500", Text(Panel._totalReward));

        // A second press pays nothing more, and unlocking the buttons leaves the video off.
        Panel.OnClickToWatchVideo();
        // Unlocking enables the panel's buttons again in general, but the used video button must
        // stay disabled.
        Chooser.LockButtons = false;
        Assert.Equal(soft + 250, Profile.SoftCurrency);
        Assert.False(Panel._watchVideoButton.IsEnabled);
    }

    [Fact]
    public void Opening_sends_the_game_over_and_the_guide_logs_of_the_first_two_openings_and_counts_the_level()
    {
        _win.Play();
        // Achievements count only behind their developer switch.
        (TestController.Instance ?? new Engine.Core.SceneObject("TestController").AddComponent<TestController>()).beAchievement = true;
        var achievements = AchievementsManager.Instance;
        // Two kills are planted in the temporary recorder. Opening the screen moves them into the
        // LevelKills points and resets the recorder to 0, so they cannot be counted twice.
        achievements.tempRecorder.NormalLevelKillAmount = 2;
        _win.Win();

        Assert.Equal(1, DataManager.Instance.LoginSettlementPanelTimes);
        Assert.Equal(2, achievements.Points(AchievementsManager.AchievementType.LevelKills));
        Assert.Equal(0, achievements.tempRecorder.NormalLevelKillAmount);
        Assert.Equal(1, achievements.Points(AchievementsManager.AchievementType.NormalLevelsCompleted));
        Assert.Equal(ScreenEnum.WinResult, PanelControl.Instance?._screenEnum ?? ScreenEnum.WinResult);
        // Switching the panel off and on repeats its opening. With the one from Win that makes
        // three openings, yet the counter stops at 2.
        for (var i = 0; i < 2; i++)
        {
            Panel.SceneObject.SetActive(false);
            Panel.SceneObject.SetActive(true);
        }
        Assert.Equal(2, DataManager.Instance.LoginSettlementPanelTimes);
    }

    [Fact]
    public void The_back_key_on_the_panel_is_next()
    {
        // A real interstitial after the level would cover the screen and take the key.
        Game.Tests.Ads.ScriptedVideos.Install();
        _win.Play();
        _win.Win();
        var presses = 0;
        // The key press is observed through the same Next event the button raises, so one press
        // must give exactly one call.
        Chooser.Next += () => presses++;

        _win.Level.PressBack();

        Assert.Equal(1, presses);
    }
}
