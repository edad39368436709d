/*
 * Runs the rank clients against the simulated Java service, from request to parsed answer. Start
 * builds a host at a given UTC time, loads the game data, installs the simulated classes and adds
 * the shared receiver. Answers arrive as the host is stepped, so a test sends its requests first
 * and then steps or waits. The data directory belongs to one test and outlives its hosts, which is
 * how a restart is played out.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using SimulatedAndroid;
using URankModule;

namespace Game.Tests.Ranking;

public sealed class SimulatedRankTests : IDisposable
{
    /// <summary>
    /// The uid the board reports for the local player. The nickname expected below ends in its last
    /// four digits, so the two change together.
    /// </summary>
    private const string Player = "20481377";

    // A _wednesday: the boards settle on the coming Monday.
    private static readonly DateTime _wednesday = new(2026, 12, 23, 15, 30, 0, DateTimeKind.Utc);

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "longshot-rank-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The loaded assets outlast a host, and the fault test edits the settings in place, so
        // they are unloaded before the next test.
        DataAssets.Unload();
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    [Fact]
    public void The_players_upload_shows_on_the_board_with_its_place_and_survives_a_restart()
    {
        using (var host = Start(_wednesday))
        {
            var uploads = new List<(float, float)>();
            CommonRank.Instance.SetRanks("PVP", 0f, 0f, "", (s, e, _) => uploads.Add((s, e)));
            CommonRank.Instance.SetRanks("PVP", 1500f, 0f, "", (s, e, _) => uploads.Add((s, e)));
            var board = Read(host);

            Assert.Equal([(0f, 0f), (1500f, 0f)], uploads);
            Assert.Equal(100, board.ranks.Count);
            Assert.Equal(Enumerable.Range(1, 100), board.ranks.Select(r => r.rankNum));
            Assert.True(board.ranks.Zip(board.ranks.Skip(1)).All(p => p.First.score >= p.Second.score));
            var mine = board.myRank!;
            Assert.Equal((Player, "Marksman_1377", 1500f), (mine.uid, mine.nickname, mine.score));
            // The place is one more than the number of strictly higher scores: with 11 players
            // above 1500 it is 12. Counting on this page is enough because the player is on it.
            Assert.Equal(1 + board.ranks.Count(r => r.score > 1500f), mine.rankNum);
            Assert.Contains(board.ranks, r => r.uid == Player && r.rankNum == mine.rankNum);
            // 23 December 2026 falls in ISO week 52, and the next Monday begins at midnight UTC on
            // the 28th.
            Assert.Equal(52, board.period);
            Assert.Equal(new DateTimeOffset(2026, 12, 28, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), board.nextSettleTime);
        }
        DataAssets.Unload();

        // A day later, still before that Monday, the score is read back without a new upload.
        using (var host = Start(_wednesday.AddDays(1)))
            Assert.Equal(1500f, Read(host).myRank!.score);
    }

    [Fact]
    public void The_seeded_players_drift_a_little_each_day_the_same_way_on_every_run()
    {
        // Plays one day in a host of its own and returns score by uid. The limit of 1000 is far
        // above the roughly 150 seeded players, so the whole board comes back.
        Dictionary<string, float> Scores(DateTime day)
        {
            using var host = Start(day);
            var scores = new Dictionary<string, float>();
            CommonPVPRank.Instance.GetPvpRank("PVP", 0, 1000, false, text =>
            {
                foreach (var r in CommonRank.ParseCommonRankData(text).ranks) scores[r.uid] = r.score;
            });
            // The answer has to arrive during this step, or the dictionary would be returned
            // empty.
            host.Step(1);
            DataAssets.Unload();
            return scores;
        }

        var today = Scores(_wednesday);
        var again = Scores(_wednesday);
        var tomorrow = Scores(_wednesday.AddDays(1));

        Assert.InRange(today.Count, 140, 160);
        // Nothing was uploaded in this test, so the local player has no place among the seeded
        // ones.
        Assert.DoesNotContain(Player, today.Keys);
        Assert.Equal(today, again);
        Assert.All(today.Values, s => Assert.InRange(s, 0f, 4000f));
        // A score of 1500 may become anything from 1480 to 1520. The lookup also fails if a uid is
        // missing the next day.
        Assert.All(today, p => Assert.InRange(tomorrow[p.Key] - p.Value, -20f, 20f));
        // Guards against a board that never moves, which would pass the range check above.
        Assert.Contains(today, p => tomorrow[p.Key] != p.Value);
    }

    [Theory]
    [InlineData("refusal", -1f, true)]
    [InlineData("malformed", -1f, true)]
    [InlineData("drop", 0f, false)]
    public void A_misbehaving_service_refuses_garbles_or_drops_its_answers(string fault, float score, bool answered)
    {
        using var host = Start(_wednesday);
        // Must follow Start, which loads the assets. The service reads this same object, so a rate
        // of 1 makes the fault certain for both requests.
        var settings = DataAssets.Get<SimulatedRankData>(SimulatedRankData.AssetName);
        if (fault == "refusal") settings.refusalRate = 1f;
        if (fault == "malformed") settings.malformedRate = 1f;
        if (fault == "drop") settings.dropRate = 1f;
        var uploads = new List<float>();
        var boards = new List<CommonRankData>();

        CommonRank.Instance.SetRanks("PVP", 800f, 0f, "", (s, _, _) => uploads.Add(s));
        CommonRank.Instance.GetRanks("PVP", 100, "", boards.Add);
        host.Step(2);

        // A refused or garbled upload is answered with -1, a dropped one not at all, so the score
        // in the "drop" row is not used.
        Assert.Equal(answered ? [score] : [], uploads);
        Assert.Equal(answered ? 1 : 0, boards.Count);
        Assert.All(boards, b => Assert.Empty(b.ranks));
    }

    [Fact]
    public void The_pvp_calls_change_the_score_keep_the_archive_and_echo_the_action()
    {
        using var host = Start(_wednesday);
        var heard = new List<string>();
        var pvp = CommonPVPRank.Instance;

        pvp.SetPvpRank("PVP", 120f, heard.Add);
        // SetPvpRank takes a change, not a total: 120 and then -30 leave 90.
        pvp.SetPvpRank("PVP", -30f, heard.Add);
        pvp.SetPvpArchive("{\"type\":\"PVP\",\"grade\":4}", heard.Add);
        pvp.GetPvpArchive("PVP", heard.Add);
        pvp.getCommonPVPData("season", new Dictionary<string, string> { ["week"] = "52" }, heard.Add);
        pvp.checkCommonFilter("nickname", "{\"name\":\"admin\"}", heard.Add);
        host.Step(1);

        Assert.Equal("{\"data\":{\"score\":120,\"score_ext\":0},\"status\":1}", heard[0]);
        Assert.Equal("{\"data\":{\"score\":90,\"score_ext\":0},\"status\":1}", heard[1]);
        // Replies are heard in the order of the requests, so index 3 is the archive read. The
        // archive comes back as a JSON object, not as a quoted string.
        Assert.Contains("\"data\":{\"type\":\"PVP\",\"grade\":4}", heard[3]);
        Assert.Contains("\"actionCode\":\"season\"", heard[4]);
        Assert.Contains("\"pass\":false", heard[5]);
    }

    private TestHost Start(DateTime utc)
    {
        var host = new TestHost(startUtc: utc, dataDirectory: _dataDirectory);
        GameDataAssets.EnsureLoaded();
        SimulatedJava.Install();
        new SceneObject(SDKLinkUI.ObjectName).AddComponent<SDKLinkUI>();
        return host;
    }

    /// <summary>
    /// Asks for the top 100 and runs the host until the callback has set the board.
    /// </summary>
    private static CommonRankData Read(TestHost host)
    {
        CommonRankData? board = null;
        CommonRank.Instance.GetRanks("PVP", 100, "", b => board = b);
        host.RunUntil(() => board is not null);
        return board!;
    }
}
