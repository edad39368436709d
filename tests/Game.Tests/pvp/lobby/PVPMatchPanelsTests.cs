/*
 * Drives a running match and reads what its panels show after scores, deaths and kills. Each test
 * arms a config row, starts the match, provokes one panel through the level, the player or the
 * HUD, and then steps the host where the panel changes over time. The score board and the relive
 * countdown are two uses of the same popup, while the kill feed belongs to the level's HUD. The
 * rows use a search time of 1000 so that the bots do not go looking for targets while a test runs.
 */
using Engine;
using Game.Tests.Pvp.Match;
using Xunit;

namespace Game.Tests.Pvp.Panels;

/// <summary>The score board, the relive popup and the kill feed of a running match.</summary>
public sealed class PVPMatchPanelsTests : IDisposable
{
    private readonly PVPMatchFixture _match = new();

    private Menu.PVPPlayUserInfoPopup Popup => PanelControl.Instance!._pvpPlayUserInfoPopup!;

    private PVPKillDownTipControl Feed => _match.Level.HUD!._pvpKillDownTip!;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void The_board_follows_score_changes_in_place_order_with_the_players_row_marked()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        var player = _match.Player;
        Popup.Show(false, 5f);
        (player.killNum, player.deadNum, player.score) = (3, 1, 64f);
        // Places the bot's 80 above the player's 64 while the others stay at zero, so the rows run
        // bot, player, then someone without a score. The fields are written directly, and
        // OnScoreChange then tells the open board.
        _match.Bots[4].score = 80f;
        _match.Level.OnScoreChange();

        var rows = Popup._userInfoContent!._userInfoLabels;
        Assert.Equal(8, rows.Count);
        Assert.Equal(["1", "2", "3"], rows.Take(3).Select(r => r._rankIndex!.Text));
        Assert.Equal(_match.Bots[4].KillerInfo!.nickname, rows[0]._playerInfoLabel!._playerName!.Text);
        var own = rows[1];
        // Kills and deaths are padded to two digits, so 3 and 1 read "03/01", while the score is
        // printed without padding.
        Assert.Equal(("03/01", "64"), (own._killCountTip!.Text, own._playScore!.Text));
        Assert.Equal(player._hp.ToString(System.Globalization.CultureInfo.CurrentCulture), own._playerHP!.Text);
        Assert.True(own._selfShow!.ActiveSelf);
        Assert.Equal(own._selfColor, own._killCountTip.Color);
        Assert.False(rows[0]._selfShow!.ActiveSelf);
        Assert.Equal(rows[0]._nomalColor, rows[0]._killCountTip!.Color);
        Assert.Equal("00/00", rows[2]._killCountTip!.Text);
    }

    [Fact]
    public void The_relive_countdown_starts_after_a_short_real_wait_and_holds_at_time_scale_zero()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        _match.Player.Dead(_match.Bots[0]);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal("5", Popup._reliveDownTimeLabel!.Text);
        Assert.True(Popup._btnRelive!.ActiveSelf);
        Assert.False(Popup._dismissBtn!.IsEnabled);

        // Two seconds at scale zero take nothing off the five, so the countdown itself runs on
        // scaled time. TimeScale is static and has to go back to 1 before the rest can count.
        Time.TimeScale = 0f;
        _match.Host.Step(2);
        Assert.Equal(5f, Popup._reliveDownTime);
        Time.TimeScale = 1f;
        _match.Host.Step(0.5);
        // The label rounds up: at most half a second is gone here, so 4.5 or more still reads "5",
        // and a second later at least 3.5 reads "4".
        Assert.Equal("5", Popup._reliveDownTimeLabel.Text);
        _match.Host.Step(1);
        Assert.Equal("4", Popup._reliveDownTimeLabel.Text);

        // Nobody presses the button in this test, so the player can only come back by the
        // countdown running out; about 3.5 seconds remain, well inside the limit of six. The half
        // second after it lets the popup close.
        _match.Host.RunUntil(() => !_match.Player.dead, timeoutSeconds: 6);
        _match.Host.Step(0.5);
        Assert.False(Popup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The price is 50: one diamond short leaves the player dead and the 49 untouched, while
    /// exactly 50 revives him and leaves 0. Only one second passes between the death and the
    /// checks, far less than the five-second countdown, so a living player can only come from the
    /// payment.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void A_paid_relive_needs_the_buy_panels_price_in_diamonds(int diamonds, bool relived)
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        var user = global::App.User!;
        user.HardCurrency = diamonds;
        _match.Player.Dead(_match.Bots[0]);
        _match.Host.Step(0.5);

        Popup.OnClickToRelive();
        _match.Host.Step(0.5);

        Assert.Equal(relived, !_match.Player.dead);
        Assert.Equal(relived, !Popup.SceneObject.ActiveSelf);
        Assert.Equal(relived ? 0 : 49, user.HardCurrency);
        // Once alive, the button charges nothing.
        Popup.OnClickToRelive();
        Assert.Equal(relived ? 0 : 49, user.HardCurrency);
    }

    [Fact]
    public void The_controllers_relive_closes_the_popup_and_a_late_paid_relive_charges_nothing()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        var user = global::App.User!;
        user.HardCurrency = 80;
        _match.Player.Dead(_match.Bots[0]);
        // No frame is stepped between this relive and the click, so the click reaches a popup that
        // has not been updated since. The 80 diamonds would cover the price, which leaves the
        // player being alive as the reason nothing is charged.
        _match.Player.Relive();

        Popup.OnClickToRelive();
        _match.Host.Step(0.5);

        Assert.Equal(80, user.HardCurrency);
        Assert.False(Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Kill_lines_read_their_formats_and_the_players_revenge_adds_its_note()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        var (a, b, c) = (_match.Bots[0], _match.Bots[1], _match.Bots[2]);
        // Only c carries the revenge flag. The kills of c and a use the same format, and its last
        // argument is the revenge note for c and an empty string for a.
        c._revenge = true;
        var hud = _match.Level.HUD!;
        hud.ShowPVPKillDownTip(a, b, 20);
        hud.ShowPVPKillDownTip(b, _match.Player, 20);
        hud.ShowPVPKillDownTip(_match.Player, c, 20);
        hud.ShowPVPKillDownTip(_match.Player, a, 20);

        string Name(PVPKiller bot) => bot.KillerInfo!.nickname;
        string Line(string key, params object[] args) => string.Format(System.Globalization.CultureInfo.CurrentCulture, Localization.Get(key), args);
        Assert.Equal(
            [Line(Feed._killDownTip, Name(a), Name(b), 20), Line(Feed._selfkilledDownTip, Name(b), 20),
             Line(Feed._selfkillerTip, Name(c), 20, Localization.Get(PVPKillDownTipControl.RevengeKey)), Line(Feed._selfkillerTip, Name(a), 20, "")],
            Feed._killTips.Select(l => l._killDownTipLabel!.Text));
        // The flag marks the line in which the player is the victim, here only the second.
        Assert.Equal([false, true, false, false], Feed._killTips.Select(l => l._killFlag!.ActiveSelf));
        Assert.NotEqual(Feed._killTips[2]._killDownTipLabel!.Text, Feed._killTips[3]._killDownTipLabel!.Text);
    }

    [Fact]
    public void Three_quick_kills_show_two_lines_while_the_third_waits_for_the_first_to_finish()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        var hud = _match.Level.HUD!;
        for (var i = 0; i < 3; i++) hud.ShowPVPKillDownTip(_match.Player, _match.Bots[i], 20);
        var lines = Feed._killTips.ToList();

        _match.Host.Step(0.1);
        Assert.Equal([true, true, false], lines.Select(l => l.SceneObject.ActiveSelf));
        Assert.True(lines[0].beMovePos);

        // Never more than two lines at once; the third comes on once the first has had its three seconds.
        var thirdOn = -1.0;
        // Starts at 0.1 because the step above has already used that much of the first line's
        // time, so thirdOn counts from the kills.
        for (var t = 0.1; t < 4.0; t += _match.Host.FrameSeconds)
        {
            _match.Host.StepFrame();
            Assert.True(lines.Count(l => l.SceneObject.ActiveSelf) <= 2);
            if (thirdOn < 0 && lines[2].SceneObject.ActiveSelf) thirdOn = t;
        }
        Assert.InRange(thirdOn, PVPKillDownTipLabel.ShowSeconds - 0.1, PVPKillDownTipLabel.ShowSeconds + 0.2);
        Assert.Contains(lines[0], Feed._killTipsPool);

        // A later kill reuses the finished line.
        hud.ShowPVPKillDownTip(_match.Player, _match.Bots[3], 20);
        Assert.Same(lines[0], Feed._killTips[^1]);
        _match.Host.Step(7);
        Assert.Empty(Feed._killTips);
        Assert.All(lines, l => Assert.False(l.SceneObject.ActiveSelf));
    }
}
