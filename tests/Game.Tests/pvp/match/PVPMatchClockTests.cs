using Xunit;

namespace Game.Tests.Pvp.Match;

/// <summary>The match from the countdown to the places: the clock, the app in the background, the end.</summary>
public sealed class PVPMatchClockTests : IDisposable
{
    private readonly PVPMatchFixture _match = new();

    public void Dispose() => _match.Dispose();

    private string Objective => _match.Level.HUD!._objectiveLabel!.Text;

    [Fact]
    public void The_clock_counts_three_minutes_down_only_while_sniping_and_ends_on_the_first_frame_below_zero()
    {
        var level = _match.Level;
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        Assert.Equal(180f, level._dt);
        _match.Host.Step(1.5);
        Assert.Equal(180f, level._dt);

        _match.StartMatch();
        Assert.EndsWith("03:00", Objective.Replace(",", "", StringComparison.Ordinal));
        // Half a second short of a minute: the count, summed in floats frame by frame, may land either side of 02:00.
        _match.Host.Wait(59.5);
        Assert.InRange(level._dt, 120.49f, 120.51f);
        Assert.EndsWith("02:00", Objective, StringComparison.Ordinal);

        // Long frames up to half a second before the end, then the last stretch in ordinary ones.
        _match.Host.Wait(level._dt - 0.5);
        Assert.False(level.isEnd);
        _match.Host.RunUntil(() => level.isEnd, timeoutSeconds: 2);
        Assert.InRange(level._dt, -_match.Host.FrameSeconds, 0f);
        Assert.True(level._dt < 0f);
        Assert.False(level.Player!.CameraMovement!.Enabled);
        var settle = PanelControl.Instance!._pvpSettle!;
        Assert.True(settle.SceneObject.ActiveSelf);
        Assert.Equal($"{level.myRank}/8", settle._rankNumLabel!.Text);
    }

    [Fact]
    public void A_minute_in_the_background_takes_a_minute_off_the_clock()
    {
        _match.Arm(PVPMatchFixture.Row(search: 1000f));
        _match.StartMatch();
        var before = _match.Level._dt;
        _match.Host.Engine.SetPaused(true);
        _match.Host.Clock.Advance(60);
        _match.Host.Engine.SetPaused(false);
        Assert.Equal(before - 60f, _match.Level._dt, 3);
        Assert.Equal(global::LevelController.LevelState.Sniping, _match.Level.State);
    }

    // Equal scores keep the list's order: the player first, then the bots as they were made.
    [Theory]
    [InlineData(new[] { 45f, 60f, 45f, 30f }, 2)]
    [InlineData(new[] { 45f, 45f, 45f, 45f }, 1)]
    [InlineData(new[] { 10f, 60f, 45f, 30f, 20f }, 5)]
    public void Places_go_by_score_and_ties_keep_list_order(float[] scores, int place)
    {
        var all = _match.Level._allPVPPlayerList;
        for (var i = 0; i < all.Count; i++) all[i].score = i < scores.Length ? scores[i] : 0f;
        Assert.Equal(place, _match.Level.GetSortedList().IndexOf(_match.Player) + 1);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_place_at_the_end_goes_to_the_record_third_a_win_fourth_a_loss(int place, bool won)
    {
        var record = PVPDataManager.Instance!;
        var wins = record.GetPVPWinNum();
        var all = _match.Level._allPVPPlayerList;
        for (var i = 0; i < all.Count; i++) all[i].score = 100 - 10 * i;
        _match.Player.score = 100 - 10 * (place - 1) - 5;
        _match.Level._dt = -0.01f;
        _match.Host.StepFrame();
        Assert.Equal(place, _match.Level.myRank);
        Assert.Equal(won ? wins + 1 : wins, record.GetPVPWinNum());
        Assert.Equal(won ? 0 : 1, record.LostNum);
    }
}
