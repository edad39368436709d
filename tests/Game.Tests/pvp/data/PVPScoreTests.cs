/*
 * Exercises the PvP record from a finished match to the stored score, together with levels, weekly
 * resets, season times, seeds and the chosen country. A test calls Start with a stored score, a
 * player id and a time, then acts on the fixture's Pvp object. A match result goes through
 * GetChangeScore and SetRankScore, which only uploads; the stored score moves when Confirm plays
 * the board's answer into the callback. Uploads, Score and BoardReads on the fixture show what
 * happened at each stage.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Tests.Pvp;

public sealed class PVPScoreTests : IDisposable
{
    private PVPFixture? _fixture;

    public void Dispose() => _fixture?.Dispose();

    /// <summary>
    /// The fixture is kept in the field so that Dispose can end it. The field holds one fixture, so
    /// a test that starts a second must dispose of the first itself.
    /// </summary>
    private PVPFixture Start(int score = 0, string uid = PVPFixture.PlayerId, DateTime? utc = null) =>
        _fixture = new PVPFixture(utc, uid, score: score);

    [Theory]
    // Each tier's row, the places outside 1 to 8, and the band edges (100 is still Bronze5, 3901 is King1).
    [InlineData(0, 1, 60)]
    [InlineData(500, 3, 15)]
    [InlineData(501, 1, 50)]
    [InlineData(1300, 3, 10)]
    [InlineData(1700, 4, 4)]
    [InlineData(2300, 2, 12)]
    [InlineData(2700, 1, 20)]
    [InlineData(3200, 1, 18)]
    [InlineData(3901, 4, 2)]
    [InlineData(900, 5, 0)]
    [InlineData(900, 8, -9)]
    [InlineData(900, 0, 0)]
    [InlineData(900, 9, 0)]
    public void The_change_follows_the_tier_and_the_place(int score, int place, int change)
    {
        var pvp = Start(score).Pvp;

        Assert.Equal(change, pvp.GetChangeScore(place));
    }

    /// <summary>
    /// A band includes its top score: 100 is still Bronze5 and 101 is already Bronze4. Scores above
    /// 3900 all fall into King1, and a negative score falls into the lowest grade.
    /// </summary>
    [Theory]
    [InlineData(0, (int)PVPGrade.Bronze5)]
    [InlineData(100, (int)PVPGrade.Bronze5)]
    [InlineData(101, (int)PVPGrade.Bronze4)]
    [InlineData(3900, (int)PVPGrade.King2)]
    [InlineData(3901, (int)PVPGrade.King1)]
    [InlineData(-20, (int)PVPGrade.Bronze5)]
    public void The_grade_is_the_first_band_at_or_above_the_score(int stored, int grade)
    {
        var pvp = Start(stored).Pvp;

        Assert.Equal(grade, pvp.GetPVPGrade());
    }

    [Theory]
    // The rise stops at the band's top, a loss crosses into the band below, a loss from 0 goes up as it is.
    [InlineData(480, 1, 20, 500)]
    [InlineData(205, 8, -9, 196)]
    [InlineData(0, 8, -9, -9)]
    [InlineData(3950, 1, 18, 3968)]
    public void A_result_uploads_the_new_score_and_the_confirmed_one_is_stored(int score, int place, int change, int uploaded)
    {
        var fixture = Start(score);

        // SetRankScore returns the change it really applied, not the one it was given. From 480 a
        // first place yields 20, because the rise is cut at 500.
        Assert.Equal(change, fixture.Pvp.SetRankScore(fixture.Pvp.GetChangeScore(place)));
        Assert.Equal([uploaded], fixture.Uploads);
        Assert.Equal(score, fixture.Score);

        fixture.Confirm(uploaded);
        // A confirmed -9 is kept as 0, so the stored score does not go below zero even when the
        // board's does.
        Assert.Equal(Math.Max(0, uploaded), fixture.Score);
    }

    /// <summary>
    /// 500 is the top of a band, where single results no longer count. Two wins in three matches
    /// give 30 points and two losses take 50. Place 4 counts as a win here, and after two losses
    /// the third match is still played before anything is uploaded.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 8, 1 }, 30, 530)]
    [InlineData(new[] { 8, 1, 8 }, -50, 450)]
    [InlineData(new[] { 4, 8, 4 }, 30, 530)]
    [InlineData(new[] { 8, 8, 1 }, -50, 450)]
    public void At_a_band_top_three_matches_decide_the_promotion(int[] places, int change, int uploaded)
    {
        var fixture = Start(500);
        var pvp = fixture.Pvp;

        Assert.Equal(0, pvp.SetRankScore(pvp.GetChangeScore(places[0])));
        Assert.Equal(0, pvp.SetRankScore(pvp.GetChangeScore(places[1])));
        Assert.Empty(fixture.Uploads);
        Assert.Equal(PVPUpgradeInfo.NotPlayed, pvp.GetPVPUpgradeInfo()[2]);
        Assert.Equal(500, fixture.Score);

        Assert.Equal(change, pvp.SetRankScore(pvp.GetChangeScore(places[2])));
        Assert.Equal([uploaded], fixture.Uploads);
        // Deciding the series also clears its three slots, so the next one starts empty.
        Assert.All(pvp.GetPVPUpgradeInfo(), result => Assert.Equal(PVPUpgradeInfo.NotPlayed, result));
    }

    [Theory]
    // A failed upload answers -1; a confirmed score more than 60 from the stored one belongs to some other upload.
    [InlineData(30, -1, 30)]
    [InlineData(30, 91, 30)]
    [InlineData(30, 90, 90)]
    [InlineData(100, 40, 40)]
    [InlineData(100, 39, 100)]
    public void A_reply_is_taken_only_when_it_is_a_score_near_the_stored_one(int stored, int reply, int kept)
    {
        var fixture = Start(stored);
        // The upload is made on the board directly, not through SetRankScore, so that the reply
        // can be any number. The -1 against 30 is only 31 away, so it is refused for being the
        // failure answer and not for its distance; 91 is 61 away and refused, 90 is 60 away and
        // taken.
        URankModule.CommonRank.Instance.SetRanks(PVPDataManager.RankBoard, reply, 0f, "", fixture.Pvp.SetRankScoreCallBack);

        fixture.Confirm(reply);

        Assert.Equal(kept, fixture.Score);
    }

    [Fact]
    public void Offline_a_match_moves_no_score_but_still_counts_for_the_level_and_the_streaks()
    {
        var fixture = Start(480);
        // With a connection, first place at 480 would upload 500. Offline the win still adds one
        // experience, one win and one step to the streak.
        fixture.Network.Reachability = NetworkReachability.None;

        fixture.Pvp.PVPEnd(1);

        Assert.Empty(fixture.Uploads);
        Assert.Equal(480, fixture.Score);
        Assert.Equal((1, 1, 1, 0), (fixture.Pvp.GetPVPPlayExp(), fixture.Pvp.GetPVPWinNum(), fixture.Pvp.WinNumLevel, fixture.Pvp.LostNum));
    }

    [Fact]
    public void The_match_end_counts_place_four_as_a_loss_opens_the_result_and_refreshes_the_open_views()
    {
        var fixture = Start(500);
        var panels = new SceneObject("Panels").AddComponent<PanelControl>();
        var lobby = panels._pvpReady = new SceneObject("Lobby").AddComponent<Menu.PVPReady>();
        var settleObject = new SceneObject("Settle");
        // The result view starts hidden, so that finding it active later proves that PVPEnd opened
        // it.
        settleObject.SetActive(false);
        var settle = panels._pvpSettle = settleObject.AddComponent<GameScreen.PVPSettle>();
        settle._rankNumLabel = new SceneObject("Place").AddComponent<Engine.UI.Label>();
        var quit = settle._quitButton = new SceneObject("Quit").AddComponent<Engine.UI.Button>();
        // The lobby's open arena tab asks for the band again whenever the board confirms a score.
        lobby._pvpRankGradeArnea = new SceneObject("Arena").AddComponent<PVPRankGradeArnea>();
        // Counted once the arena view exists, so the later checks measure only the reads that
        // follow.
        var reads = fixture.BoardReads;
        // A running streak is set up first, so that its fall to 0 can be seen.
        fixture.Pvp.WinNumLevel = 3;
        fixture.Pvp.isPlayed = true;

        fixture.Pvp.PVPEnd(4);

        // Place 4 wins a series match (the views hear the unchanged score at once) but breaks the streak.
        Assert.False(fixture.Pvp.isPlayed);
        Assert.Equal(PVPUpgradeInfo.Won, fixture.Pvp.GetPVPUpgradeInfo()[0]);
        Assert.Equal((0, 1, 0), (fixture.Pvp.GetPVPWinNum(), fixture.Pvp.LostNum, fixture.Pvp.WinNumLevel));
        Assert.True(settleObject.ActiveSelf);
        Assert.StartsWith("4/", settle._rankNumLabel.Text, StringComparison.Ordinal);
        Assert.Equal(reads + 1, fixture.BoardReads);
        // The first match of a series uploads nothing, so there is no answer to wait for and the
        // quit button is usable at once.
        Assert.True(GameScreen.PVPSettle.hasUpdateScoreSuccess);
        Assert.True(quit.IsEnabled);

        // With the lobby hidden, the confirmation further down must not make the arena tab read
        // the board again, so the count stays at reads + 1.
        lobby.SceneObject.SetActive(false);
        settleObject.SetActive(false);
        fixture.Pvp.PVPEnd(1);
        settleObject.SetActive(false);
        // Third match of the series, after places 4 and 1. It uploads 530, and the result view
        // keeps its quit button off until that score is confirmed.
        fixture.Pvp.PVPEnd(1);
        Assert.False(GameScreen.PVPSettle.hasUpdateScoreSuccess);
        Assert.False(quit.IsEnabled);
        Assert.Equal([530f], fixture.Uploads);

        fixture.Confirm(530);
        Assert.True(GameScreen.PVPSettle.hasUpdateScoreSuccess);
        Assert.True(quit.IsEnabled);
        Assert.Equal(reads + 1, fixture.BoardReads);
        Assert.Equal(530, fixture.Score);
    }

    /// <summary>
    /// CheckPVPUpgrade adds the match's experience itself and then compares. Level 0 needs 3, so 1
    /// becomes 2 without a rise, while 2 becomes a rise to level 1 with experience back at 0. At
    /// level 17 nothing is added any more.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2, false)]
    [InlineData(0, 2, 1, 0, true)]
    [InlineData(16, 2011, 17, 0, true)]
    [InlineData(17, 0, 17, 0, false)]
    [InlineData(17, 5000, 17, 5000, false)]
    public void Every_match_is_one_experience_up_to_the_top_level(int level, int experience, int newLevel, int newExperience, bool rose)
    {
        var pvp = Start().Pvp;
        UPlayerUtils.Save(PVPDataManager.PlayLvKey, level);
        UPlayerUtils.Save(PVPDataManager.PlayExpKey, experience);

        Assert.Equal(rose, pvp.CheckPVPUpgrade());
        Assert.Equal((newLevel, newExperience), (pvp.GetPVPPlayLv(), pvp.GetPVPPlayExp()));
    }

    [Fact]
    public void The_first_frame_puts_a_new_player_on_the_board_and_a_known_one_waits_for_the_server_time()
    {
        Assert.Equal([0f], Start().StartUploads);
        _fixture!.Dispose();

        Assert.Empty(Start(700).StartUploads);
    }

    [Theory]
    [InlineData(3950, PVPFixture.PlayerId, 3500, true)]
    [InlineData(3900, PVPFixture.PlayerId, 3500, true)]
    [InlineData(3899, PVPFixture.PlayerId, 3899, false)]
    [InlineData(3950, "", 3950, false)]
    public void A_new_week_lowers_the_top_scores_of_a_signed_in_player(int score, string uid, int kept, bool uploaded)
    {
        var fixture = Start(score, uid);

        fixture.Pvp.ClearScoreAction();

        // Unlike a match result, the weekly cut to 3500 is stored at once, without waiting for a
        // confirmation. It starts at 3900 exactly; 3899 is left alone, and so is a player without
        // an id.
        Assert.Equal(kept, fixture.Score);
        Assert.Equal(uploaded ? [3500f] : [], fixture.Uploads);
    }

    [Theory]
    [InlineData(4, true, 4)]
    [InlineData(0, false, 0)]
    public void A_new_week_keeps_the_place_for_its_reward_and_only_the_current_grade_as_paid(int place, bool pending, int index)
    {
        var fixture = Start(1250);
        var pvp = fixture.Pvp;
        pvp.SetMyRankData(place, 1250);
        pvp.SetGetRankGradeReward(1);

        pvp.ResetDataByWeek();

        Assert.Equal((pending, index), (pvp.BeHasWorldRankReward, pvp.WorldRankRewardIndex));
        Assert.Equal([CountryManager.GetPVPGradeIndex(pvp.GetPVPGrade())], pvp.GetHasGetRankGradeRewardList());
        // Assigning true does not make the property read true: afterwards no reward is pending,
        // even where one was.
        pvp.BeHasWorldRankReward = true;
        Assert.False(pvp.BeHasWorldRankReward);
    }

    [Fact]
    public void The_paid_grade_list_starts_as_zero_and_keeps_each_index_once_in_order()
    {
        var pvp = Start().Pvp;
        Assert.Equal([0], pvp.GetHasGetRankGradeRewardList());

        pvp.SetGetRankGradeReward(3);
        pvp.SetGetRankGradeReward(5);
        pvp.SetGetRankGradeReward(3);

        Assert.Equal("0_3_5", UPlayerUtils.GetString(PVPDataManager.GradeRewardKey, ""));
        Assert.True(pvp.CheckGetRankGradeReward(5));
        Assert.False(pvp.CheckGetRankGradeReward(4));
        // The list is read from storage on each call. The 0 stands in only while nothing is
        // stored, so it is not added to a stored "7".
        UPlayerUtils.Save(PVPDataManager.GradeRewardKey, "7");
        Assert.Equal([7], pvp.GetHasGetRankGradeRewardList());
    }

    /// <summary>
    /// On a Monday the end is the Monday after, even at exactly 00:00, so a season that has just
    /// begun has its full seven days.
    /// </summary>
    [Theory]
    // Monday 10:00, Sunday 23:00, Wednesday and Monday just after midnight.
    [InlineData("2026-12-21 10:00", "2026-12-28")]
    [InlineData("2026-12-27 23:00", "2026-12-28")]
    [InlineData("2026-12-23 15:00", "2026-12-28")]
    [InlineData("2026-12-28 00:00", "2027-01-04")]
    public void The_season_ends_at_the_next_monday_midnight(string now, string end)
    {
        var pvp = Start(700, utc: DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)).Pvp;

        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), pvp.mPvpEndTime);
    }

    [Fact]
    public void The_time_left_never_runs_negative_once_the_season_end_passes()
    {
        var fixture = Start(700, utc: new DateTime(2026, 12, 27, 23, 0, 0, DateTimeKind.Utc));
        Assert.InRange(fixture.Pvp.GetPVPEndTime().TotalMinutes, 59.9, 60);

        // Without the server clock the game clock follows the device's, which moves two hours on.
        fixture.Host.Clock.StartUtc += TimeSpan.FromHours(2);
        fixture.Host.StepFrame();

        // It is now Monday 01:00 and the next season's end applies: 7 × 24 − 1 = 167 hours,
        // instead of minus one. The 0.01 hour of slack allows for 36 seconds of running time.
        Assert.InRange(fixture.Pvp.GetPVPEndTime().TotalHours, 7 * 24 - 1.01, 7 * 24 - 1);
    }

    [Theory]
    [InlineData(PVPFixture.PlayerId, true)]
    [InlineData("", false)]
    public void The_server_time_sets_the_season_draws_new_seeds_apart_and_uploads_the_score_of_a_signed_in_player(string uid, bool uploaded)
    {
        using var capture = Log.Capture();
        var fixture = Start(1234, uid);
        Engine.Maths.Rand.Seed(5);

        fixture.Pvp.InitData();

        // The seeds come from a source of their own: the shared draws of a seeded run stay where they were.
        var next = Engine.Maths.Rand.Range(0, int.MaxValue);
        // Seeding again with 5 gives the first draw of that sequence. It equals the draw made
        // after InitData only if InitData took nothing from the shared generator.
        Engine.Maths.Rand.Seed(5);
        Assert.Equal(Engine.Maths.Rand.Range(0, int.MaxValue), next);

        Assert.Equal(uploaded ? [1234f] : [], fixture.Uploads);
        var seeds = fixture.Pvp.GetPVPRandomSeed();
        Assert.All(seeds[..3], s => Assert.InRange(s, 1, 3));
        Assert.All(seeds[3..], s => Assert.InRange(s, 5, 9));
        Assert.Contains("SetRank_InitData", capture.Messages(LogLevel.Info));
    }

    [Fact]
    public void Choosing_a_country_stores_it_and_tells_the_listeners()
    {
        var pvp = Start().Pvp;
        var heard = 0;
        // The stored country alone would not show whether open views are told, so the calls are
        // counted: one choice, one call.
        pvp.ChangePlayerCountyAC += () => heard++;
        Assert.Equal("CN", pvp.GetPVPCountry());

        pvp.SetPVPCountry("FR");

        Assert.Equal(("FR", 1), (pvp.GetPVPCountry(), heard));
    }
}
