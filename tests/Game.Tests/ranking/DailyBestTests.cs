/*
 * Exercises the daily and all-time bests kept by URank, its countdown text and its reading of
 * board answers. The daily values live in UPlayerUtils next to the date they belong to, and
 * URank.Read loads them or starts them over, so the tests first write the stored values and then
 * read. MaxScore and MaxDistance are separate from the daily values and can rise without a daily
 * record. TestHost fixes the starting time, which keeps the date comparison repeatable.
 */
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using UCommonModule;

namespace Game.Tests.Ranking;

public sealed class DailyBestTests : IDisposable
{
    private readonly TestHost _host = new(startUtc: new DateTime(2026, 5, 14, 9, 0, 0, DateTimeKind.Utc));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The date as one number, year first, for example 20260514, so the same day of two months
    /// gives different values.
    /// </summary>
    private static int Today => int.Parse(Time.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// Stores bests as if they had been set today. The day key must hold today's date before Read
    /// runs, or Read would reset both values to 0; the numbers themselves are stored in the encoded
    /// form Read expects.
    /// </summary>
    private static void StoreToday(int score, int distance)
    {
        UPlayerUtils.Save(URank.HighestScoreDayKey, Today);
        UPlayerUtils.Save(URank.HighestScoreKey, MD5Code.Encode(score.ToString(CultureInfo.InvariantCulture)));
        UPlayerUtils.Save(URank.HighestDistanceKey, MD5Code.Encode(distance.ToString(CultureInfo.InvariantCulture)));
        URank.Read();
    }

    /// <summary>
    /// Row one beats the daily 40 but not the maximum 70. Row two, 30, misses the daily best yet
    /// lifts the maximum from 20 to 30. Row three only equals the daily best, which is no record,
    /// but still lifts the maximum from 0.
    /// </summary>
    [Theory]
    [InlineData(40, 70f, 50, true, 50, 70f)]
    [InlineData(40, 20f, 30, false, 40, 30f)]
    [InlineData(40, 0f, 40, false, 40, 40f)]
    public void A_score_is_a_new_daily_best_only_above_todays_and_the_maximum_follows_any_higher(
        int daily, float max, int score, bool record, int dailyAfter, float maxAfter)
    {
        StoreToday(daily, 0);
        URank.MaxScore = max;

        Assert.Equal(record, URank.SaveScore(score));

        // Loads the daily best from storage again, so a record that was only held in memory would
        // show up as the old 40.
        URank.Read();
        Assert.Equal((dailyAfter, maxAfter), (URank.highestScore, URank.MaxScore));
    }

    /// <summary>
    /// With 400 as the daily best and 100 as the maximum, 300 is no daily record but still raises
    /// the maximum to 300.
    /// </summary>
    [Theory]
    [InlineData(500, true, 500f)]
    [InlineData(300, false, 300f)]
    public void A_distance_beyond_the_all_time_best_raises_it_also_when_it_is_a_new_daily_best(int distance, bool record, float maxAfter)
    {
        StoreToday(0, 400);
        URank.MaxDistance = 100f;

        Assert.Equal(record, URank.SaveDistance(distance));

        Assert.Equal((record ? distance : 400, maxAfter), (URank.highestDistance, URank.MaxDistance));
    }

    /// <summary>
    /// Attribute arguments must be constants, so 0 stands for today's date and null for a missing
    /// key.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(14, true)] // a day of the month as an older build stored it
    [InlineData(20260414, true)] // the same day of another month
    [InlineData(0, false)]
    public void The_daily_bests_start_over_on_another_date(int? storedDay, bool reset)
    {
        StoreToday(40, 400);
        if (storedDay is { } day) UPlayerUtils.Save(URank.HighestScoreDayKey, day == 0 ? Today : day);
        else UPlayerUtils.DeleteKey(URank.HighestScoreDayKey);

        URank.Read();

        Assert.Equal(reset ? (0, 0) : (40, 400), (URank.highestScore, URank.highestDistance));
        // Whether or not the bests were reset, today's date is stored after the read.
        Assert.Equal(Today, UPlayerUtils.GetInt(URank.HighestScoreDayKey, -1));
    }

    [Fact]
    public void A_game_reaching_todays_best_is_submitted_and_a_lower_one_is_not()
    {
        StoreToday(40, 0);
        using var log = Log.Capture();

        URank.HandlePlayerScoreOnGameOver(39);
        URank.HandlePlayerScoreOnGameOver(40);

        // Only one upload is logged: 39 is below the best, while 40 equals it and counts, although
        // SaveScore would not call an equal score a record.
        Assert.Equal(["uploadScore:highestScore:40 score:40"], log.Messages(LogLevel.Info).Where(m => m.StartsWith("uploadScore", StringComparison.Ordinal)));
        Assert.Equal((40, 40f), (URank.highestScore, URank.MaxScore));
    }

    /// <summary>
    /// Below one minute there is no text. 90061 is 86400 + 3600 + 60 + 1, so one of each unit is
    /// shown and the last second is dropped.
    /// </summary>
    [Theory]
    [InlineData(59, "")]
    [InlineData(60, "0天0时1分")]
    [InlineData(3720, "0天1时2分")]
    [InlineData(90061, "1天1时1分")]
    public void The_countdown_text_shows_days_hours_and_minutes_from_a_minute_on(int seconds, string text) =>
        Assert.Equal(text, URank.GetTimeFormatStr(seconds));

    [Fact]
    public void A_board_answer_reads_the_players_line_and_the_lines_up_to_the_first_bad_one()
    {
        var heard = new List<URankData>();
        URank.GetGameRank(heard.Add);

        URank.OnGotRankData("""
            {"status": 1, "data": {"time": 3720, "images": "pic", "myrank": {"score": 88, "rank": "5"},
             "rank": [{"uid": "a", "nickname": "Ann", "score": 99, "rank": 1}, {"uid": "b", "rank": 2}, {"uid": "c", "rank": "x"}, {"uid": "d", "rank": 4}]}}
            """);

        var board = Assert.Single(heard);
        // The answer has no count, so the user count falls back to ManyPlayers.
        Assert.Equal(("0天1时2分", URank.ManyPlayers, "pic"), (board.overTime, board.userCount, board.imageUrl));
        Assert.Equal((true, "我", "88", 5), (board.mSelf!.mySelf, board.mSelf.nickName, board.mSelf.score, board.mSelf.rank));
        // Reading stops at c, whose rank is no number, so d is lost although it is well formed.
        // Before that, b shows that a missing nickname or score becomes empty text.
        Assert.Equal([("a", "Ann", "99", 1), ("b", "", "", 2)], board.rankUsers!.Select(u => (u.userId, u.nickName, u.score, u.rank)));
    }

    /// <summary>
    /// A status of 1 is accepted as text too. An empty rank list leaves rankUsers null, just as a
    /// rejected answer does.
    /// </summary>
    [Theory]
    [InlineData("""{"status": "1", "data": {"count": "321", "rank": []}}""", "321", false)]
    [InlineData("""{"status": 0, "data": {"count": "321"}}""", null, false)]
    [InlineData("not json", null, false)]
    public void An_answer_always_reaches_the_caller_and_only_an_accepted_one_fills_the_board(string answer, string? count, bool lines)
    {
        var heard = new List<URankData>();
        URank.GetGameRank(heard.Add);

        URank.OnGotRankData(answer);
        // The callback was used up by the first answer, so this one must not be heard.
        URank.OnGotRankData("");

        var board = Assert.Single(heard);
        Assert.Equal(count, board.userCount);
        Assert.Equal(lines, board.rankUsers is not null);
    }
}
