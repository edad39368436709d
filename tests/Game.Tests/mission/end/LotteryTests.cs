/*
 * Exercises the slot machine that opens after a won level, driving its panel directly in the
 * booted game. Open plays and wins a level until the panel is up. From there a test either presses
 * roll and steps the host until isGetAward turns true, or calls Land to put chosen symbols on the
 * reels and skip the turning. Payment is read as the difference between two Purse snapshots, and
 * the reward popup's dismissal decides whether the machine stays or goes. User and Data are shared
 * game state, so a test sets the counters and award table it depends on before it rolls.
 */
using Game.Tests.Mission.SetUp;
using GameScreen;
using Xunit;

namespace Game.Tests.Mission.Win;

/// <summary>The slot machine after a won level in the booted game: its spins, what they pay and its exits.</summary>
public sealed class LotteryTests : IDisposable
{
    private readonly LevelSetUpFixture _level = new();

    public void Dispose() => _level.Dispose();

    private static LotteryPanel Panel => LevelSetUpFixture.Find<Lottery>().lotteryPanel!;

    private static UserSelf.Profile User => global::App.User!;

    private static DataManager Data => DataManager.Instance;

    private static Menu.GetRewardPopup RewardPopup => Panel._getRewardPop!;

    /// <summary>
    /// Goes through the real sequence of briefing, win and a 2.5 second wait, because the panel is
    /// not up at the moment of the win. The assertion stops a test here if the lottery failed to
    /// open, rather than at a later and less telling check.
    /// </summary>
    private LevelController Open()
    {
        var controller = _level.Start(LevelSetUpFixture.Level(4));
        _level.Briefing.OnStartMission();
        controller.Win(false);
        _level.Host.Step(2.5);
        Assert.True(Panel.SceneObject.ActiveInHierarchy);
        return controller;
    }

    /// <summary>
    /// Fakes the end of a spin. The symbol numbers are written as sprite names on the third child
    /// of the reels, in reel order, so the array must not be longer than the reel list.
    /// </summary>
    private void Land(params int[] symbols)
    {
        for (var i = 0; i < symbols.Length; i++)
        {
            var sprite = Panel.rollControllerList[i].Transform.GetChild(2).SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
            sprite.SpriteName = symbols[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // Putting the last reel in state 3 with the award still unpaid makes the next frame
        // evaluate the row. Both must be set before that frame is stepped, after the sprites are
        // in place.
        Panel.rollControllerList[^1].rollState = 3;
        Panel.isGetAward = false;
        _level.Host.StepFrame();
    }

    /// <summary>
    /// Reads both currencies into a value tuple, so a copy taken before a spin keeps the old
    /// amounts for comparison.
    /// </summary>
    private static (int Soft, int Hard) Purse => (User.SoftCurrency, User.HardCurrency);

    [Fact]
    public void A_fresh_installation_s_first_spin_is_free_and_a_sure_win_on_the_drawn_award()
    {
        Open();
        Assert.Equal((1, 1), (Data.LotteryTime, Data.SureWin));
        // With a single award in the table the weighted draw has one possible outcome, type 1, so
        // the reels must land on 1, 1, 1 and pay the hard currency award.
        Data.LotteryAwards = [new LotteryAward { Type = 1, Weight = 3 }];
        var before = Purse;

        Panel.OnClickRoll();
        // Both counters drop from 1 to 0 on the press itself, before the reels have stopped.
        Assert.Equal((0, 0), (Data.LotteryTime, Data.SureWin));
        _level.Host.RunUntil(() => Panel.isGetAward, timeoutSeconds: 20);

        Assert.All(Panel.rollControllerList, reel => Assert.Equal(1, reel.LandedSymbol));
        Assert.Equal((before.Soft, before.Hard + Data.lotteryHardCurrencyAward), Purse);
        Assert.True(RewardPopup.SceneObject.ActiveSelf);
        // A free spin leaves the lottery open behind its reward, which goes at once on OK.
        RewardPopup.Dismiss();
        Assert.False(RewardPopup.SceneObject.ActiveSelf);
        _level.Host.Step(1);
        Assert.True(Panel.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, "soft", true)]
    [InlineData(new[] { 1, 1, 1 }, "hard", true)]
    [InlineData(new[] { 0, 1, 0 }, "normal", true)]
    [InlineData(new[] { 4, 4, 4 }, "none", false)]
    public void A_landed_row_pays_by_its_symbols(int[] symbols, string pays, bool popup)
    {
        Open();
        var (soft, hard) = Purse;

        Land(symbols);

        // Three 0s pay the soft award and three 1s the hard one. The mixed row 0, 1, 0 still pays
        // the normal soft award, while 4, 4, 4 pays nothing and opens no popup, yet the spin
        // counts as settled.
        var expected = pays switch
        {
            "soft" => (soft + Data.lotterySoftCurrencyAward, hard),
            "hard" => (soft, hard + Data.lotteryHardCurrencyAward),
            "normal" => (soft + Data.normalSoftCurrencyAward, hard),
            _ => (soft, hard),
        };
        Assert.Equal(expected, Purse);
        Assert.Equal(popup, RewardPopup.SceneObject.ActiveSelf);
        Assert.True(Panel.isGetAward);
    }

    /// <summary>
    /// Weights 0 and 0 leave nothing to draw from, so the first award, type 7, is returned. With 0
    /// and 5 the whole weight lies on the second, so type 8 comes out whatever the random number
    /// is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 7)]
    [InlineData(new[] { 0, 5 }, 8)]
    public void The_weighted_draw_takes_the_first_award_when_no_weight_counts(int[] weights, int type) =>
        Assert.Equal(type, LotteryPanel.GetLuckDrawData(
            [new LotteryAward { Type = 7, Weight = weights[0] }, new LotteryAward { Type = 8, Weight = weights[1] }])!.Type);

    /// <summary>
    /// The array is changed in place. For 3, 3, 3 the last reel is redrawn from the table, whose
    /// one entry has type 1, giving 3, 3, 1. Three 0s are a paying row and stay, and 3, 3, 4 is not
    /// three alike.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3 }, new[] { 3, 3, 1 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 0, 0 })]
    [InlineData(new[] { 3, 3, 4 }, new[] { 3, 3, 4 })]
    public void Three_alike_weapons_drawn_at_random_send_the_last_reel_to_the_table(int[] drawn, int[] landing)
    {
        LotteryPanel.SpareEmptyRow(drawn, [new LotteryAward { Type = 1, Weight = 1 }]);
        Assert.Equal(landing, drawn);
    }

    [Fact]
    public void Presses_while_a_reel_turns_are_ignored()
    {
        Open();
        Panel.OnClickRoll();
        // Half a second in, the reels are still turning, which is the state the two presses below
        // must meet.
        _level.Host.Step(0.5);

        Panel.OnClickRoll();
        Panel.OnClickClose();
        // The first press used up the free spin, so a second one that got through would have
        // started a video spin and set this flag.
        Assert.False(Panel.isLottryByVedio);
        _level.Host.RunUntil(() => Panel.isGetAward, timeoutSeconds: 20);
        RewardPopup.Dismiss();
        // Leaves time for a close to play out, so an accepted OnClickClose would show up as a
        // hidden panel.
        _level.Host.Step(2.5);

        Assert.True(Panel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_double_reward_pays_the_four_rewards_again_and_locks_its_button()
    {
        Game.Tests.Ads.ScriptedVideos.Install();
        Open();
        // The expected sum comes from the texts the player sees, which ties the four labels to
        // totalLevelReward as well as to the payment.
        var rewards = new[] { Panel.missionRewardNum!, Panel.headshotRewardNum!, Panel.heartshotsRewardNum!, Panel.VIPRewardNum! }
            .Sum(label => int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(rewards > 0);
        Assert.Equal(rewards, Panel.totalLevelReward);
        var soft = User.SoftCurrency;

        Panel.OnClickGetReward();

        Assert.Equal(soft + rewards, User.SoftCurrency);
        // The purse rises by one sum while the popup names two: with rewards of 150 the player
        // gets 150 more and reads 300.
        Assert.Contains((2 * rewards).ToString(System.Globalization.CultureInfo.CurrentCulture), RewardPopup._oneItemLabel!.Text, StringComparison.Ordinal);
        Assert.True(Data.isGetMissionReward);
        Assert.False(Panel.getRewardButton!.Enabled);
        Assert.Equal(Localization.Get("DailyBonusCollected"), Panel.getButtonLable!.Text);
    }

    // The level brings its own tips, so the machine's "no video" answer shows once the menus have gone.
    [Fact]
    public void The_machine_s_tips_show_in_the_level_s_interface()
    {
        Open();
        var tips = TipsManager.Instance!;
        Assert.Same(LevelSetUpFixture.Find<ScreenManager>().Transform, tips.Transform.Parent);
        tips.ShowTips(Localization.Get("ResourceReplenishment"));
        Assert.Contains(tips.GetComponentsInChildren<TipsPanel>(), t => t.SceneObject.ActiveInHierarchy && t.tips!.Text == Localization.Get("ResourceReplenishment"));
    }

    [Fact]
    public void A_video_spin_is_sure_and_its_reward_leads_straight_on()
    {
        Game.Tests.Ads.ScriptedVideos.Install();
        Open();
        // Clearing both counters rules out a free spin and a stored sure win, so the roll has to
        // go by video and be sure for that reason alone.
        Data.LotteryTime = 0;
        Data.SureWin = 0;
        Data.LotteryAwards = [new LotteryAward { Type = 0, Weight = 1 }];

        Panel.OnClickRoll();
        Assert.True(Panel.isLottryByVedio);
        _level.Host.RunUntil(() => Panel.isGetAward, timeoutSeconds: 20);
        Assert.All(Panel.rollControllerList, reel => Assert.Equal(0, reel.LandedSymbol));

        RewardPopup.Dismiss();
        // One frame after the dismissal the panel is gone, unlike after a free spin, where it
        // stays open for another roll.
        _level.Host.StepFrame();
        Assert.False(Panel.SceneObject.ActiveInHierarchy);
    }
}
