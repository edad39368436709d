/*
 * Checks the result screen that PVPSettle.Show opens with a place and a signed change of score.
 * The constructor brings a fresh match to sniping for each test, with its bots held idle by a long
 * search wait. A test first sets what the screen reads, such as kill counts, the VIP flag, the
 * stored level or the upload flag. It then calls Show or SetInfo, and steps the host wherever a
 * result depends on animation or waiting.
 */
using Engine.Devices;
using Game.Tests.Pvp.Match;
using GameScreen;
using Xunit;

namespace Game.Tests.Pvp.Panels;

/// <summary>The result screen at a match's end: its coins, place and level cards, and the way out.</summary>
public sealed class PVPSettleTests : IDisposable
{
    private readonly PVPMatchFixture _match = new();

    public PVPSettleTests()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
    }

    private static PVPSettle Settle => PanelControl.Instance!._pvpSettle!;

    /// <summary>
    /// The reward depends on the player's current grade, so it is read from the game's table
    /// instead of being written here as a number.
    /// </summary>
    private static int SettleReward => CountryManager.GetPVPRankGradeSettleRewardSoft(PVPDataManager.Instance!.GetPVPGrade());

    public void Dispose()
    {
        // The flag is static and would outlive the test, so a VIP row must not leave it on for the
        // next one.
        SDKInit.HasVIPNew = false;
        _match.Dispose();
    }

    /// <summary>
    /// The last two rows differ only in the VIP flag, so a difference between their totals comes
    /// from VIP alone.
    /// </summary>
    public static TheoryData<int, int, int, bool> Matches => new()
    {
        { 0, 0, 0, false },
        { 3, 1, 2, false },
        { 3, 1, 2, true },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void The_coins_are_the_grades_reward_plus_kills_and_shots_with_a_fifth_more_for_vip(int kills, int heads, int hearts, bool vip)
    {
        SDKInit.HasVIPNew = vip;
        var player = _match.Player;
        (player.killNum, player.headShotNum, player.heartShotNum) = (kills, heads, hearts);
        // The balance is taken before Show, because Show itself pays the coins out.
        var coins = global::App.User!.SoftCurrency;

        PVPSettle.Show(1, 30);

        var mission = SettleReward + 200 * kills;
        // Each line's fifth is rounded by itself before the sum. With 1 head and 2 hearts the
        // parts are 4 and 8; rounding the sum once could differ by a coin.
        var vipParts = (int)MathF.Round(mission * 0.2f) + (int)MathF.Round(20 * heads * 0.2f) + (int)MathF.Round(20 * hearts * 0.2f);
        Assert.Equal((mission, 20 * heads, 20 * hearts), (Settle._missionRewardSoft, Settle._headRewardSoft, Settle._heartRewardSoft));
        // This holds in the row without VIP as well: the part is worked out for everyone, but only
        // a VIP's total includes it.
        Assert.Equal(heads == 1 ? 4 : 0, Settle._headRewardSoftByVIP);
        var total = mission + 20 * (heads + hearts) + (vip ? vipParts : 0);
        Assert.Equal(total, Settle._totalRewardSoft);
        Assert.Equal(coins + total, global::App.User.SoftCurrency);

        // The lines count up one after another; the VIP parts count for every player, the total's to 0.
        Assert.False(Settle._missionReward!.group!.ActiveSelf);
        // Six rounds of wait and count-up, with half a second to spare, let the lines reach their
        // final values before they are read.
        _match.Host.Step(6 * (Settle._waitBetweenAnimations + Settle._labelAnimationTime) + 0.5);
        Assert.Equal([mission, 20 * heads, 20 * hearts, total], Lines.Select(l => (int)l.label!.CurrentValue));
        Assert.Equal([Settle._missionRewardSoftByVIP, Settle._headRewardSoftByVIP, Settle._heartRewardSoftByVIP, 0], Lines.Select(l => (int)l.vipLabel!.CurrentValue));
        Assert.True(Settle._pvpLevelContent!.ActiveSelf);
        Assert.Equal(vip ? Settle._hasVIPColor : Settle._nomalColor, Settle._labelList[0].Color);
    }

    private static PVPSettle.RewardItem[] Lines => [Settle._missionReward!, Settle._headRewardItem!, Settle._heartRewardItem!, Settle._totalRewardItem!];

    [Fact]
    public void The_screen_shows_the_place_among_eight_the_signed_change_and_closes_the_board()
    {
        // The board has to be open beforehand, or its being closed at the end would prove nothing.
        PanelControl.Instance!._pvpPlayUserInfoPopup!.Show(false, 5f);
        PVPSettle.Show(1, -12);

        Assert.Equal(("1/8", "-12"), (Settle._rankNumLabel!.Text, Settle._rankGradeScore!.Text));
        // Eight rows are the player and the fixture's seven bots.
        Assert.Equal(8, Settle._userInfoContent!._userInfoLabels.Count);
        _match.Host.Step(0.5);
        Assert.False(PanelControl.Instance._pvpPlayUserInfoPopup.SceneObject.ActiveSelf);
        Assert.Equal(ScreenEnum.ArenaResult, PanelControl.Instance._screenEnum);
        Assert.True(Settle._topBar!.ActiveSelf);
    }

    /// <summary>
    /// The stored level counts from 0 and the card from 1, so 5 shows as 6. The fill is experience
    /// over need: 9/18 gives 0.5 and 503/2012 gives 0.25. At 17, the top, the stored 0 experience
    /// is ignored and both cards read 2012/2012.
    /// </summary>
    [Theory]
    [InlineData(5, 9, "6", "9/18", 0.5f, "7", "0/25")]
    [InlineData(16, 503, "17", "503/2012", 0.25f, "18", "2012/2012")]
    [InlineData(17, 0, "18", "2012/2012", 1f, "18", "2012/2012")]
    public void The_level_cards_show_this_level_and_the_next_and_the_top_level_full(int level, int exp, string current, string currentExp, float fill, string next, string nextExp)
    {
        // Level and experience are saved first because SetInfo takes them from storage, not from
        // its arguments.
        UPlayerUtils.Save(PVPDataManager.PlayLvKey, level);
        UPlayerUtils.Save(PVPDataManager.PlayExpKey, exp);

        Settle.SetInfo(1, 0);

        Assert.Equal((current, currentExp), (Settle._currentPVPLv!._level!.Text, Settle._currentPVPLv._levelExp!.Text));
        Assert.Equal((next, nextExp), (Settle._nextPVPLv!._level!.Text, Settle._nextPVPLv._levelExp!.Text));
        Assert.Equal(fill, Settle._currentPVPLv._levelProgress!.FillAmount, 3);
        // The top level has no need of its own: its card is full whichever side it is on.
        Assert.Equal(level >= 16 ? 1f : 0f, Settle._nextPVPLv._levelProgress!.FillAmount, 3);
    }

    [Theory]
    [InlineData(true, 0.0)]
    [InlineData(false, 3.0)]
    public void Quit_opens_at_once_after_a_confirmed_upload_else_after_three_real_seconds(bool confirmed, double opensAfter)
    {
        // The flag must be set before Show, which decides there whether quit starts enabled or
        // waiting.
        PVPSettle.hasUpdateScoreSuccess = confirmed;
        PVPSettle.Show(2, 10);
        Assert.Equal(confirmed, Settle._quitButton!.IsEnabled);
        Assert.Equal(!confirmed, Settle._quitButtonWait!.ActiveSelf);

        if (opensAfter > 0)
        {
            // Real seconds: a game held at time scale 0 still opens the way out.
            Engine.Time.TimeScale = 0f;
            // The two steps stand on either side of the limit: 2.8 seconds is still shut, 3.2 is
            // open.
            _match.Host.Step(opensAfter - 0.2);
            Assert.False(Settle._quitButton.IsEnabled);
            _match.Host.Step(0.4);
            Engine.Time.TimeScale = 1f;
        }
        Assert.True(Settle._quitButton.IsEnabled);
        Assert.True(Settle._quitButtonLabel!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_leaves_only_with_quit_enabled_and_no_popup_open()
    {
        // Counts how often the screen raises Menu, which is how leaving is seen here without a
        // scene change.
        var left = 0;
        Settle.Menu += () => left++;
        PVPSettle.hasUpdateScoreSuccess = false;
        PVPSettle.Show(2, 10);
        Back();
        Assert.Equal(0, left);

        // The VIP offer over the screen takes the key: it closes, the screen stays.
        _match.Host.Step(3.2);
        // The 3.2 seconds just stepped have enabled quit, so from here only the open popup can
        // hold the key back.
        Settle.OnClickToVIP();
        _match.Host.Step(0.1);
        Assert.NotEmpty(Settle._screenManager!.PopupsWindowManager!.ActivePopupWindows);
        Back();
        Assert.Equal(0, left);

        // The popup gets a second to finish closing; the next press may leave only once the list
        // of active popups is empty.
        _match.Host.Step(1);
        Assert.Empty(Settle._screenManager.PopupsWindowManager.ActivePopupWindows);
        Back();
        Assert.Equal(1, left);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that each call is a separate
    /// press.
    /// </summary>
    private void Back()
    {
        _match.Host.Engine.Input.SetKey(KeyCode.Escape, true);
        _match.Host.StepFrame();
        _match.Host.Engine.Input.SetKey(KeyCode.Escape, false);
        _match.Host.StepFrame();
    }
}
