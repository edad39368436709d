/*
 * Covers how CommonRank turns answer text into boards and upload results, and how it pairs answers
 * with callbacks. Parsing is tested directly through ParseCommonRankData, while uploads and reads
 * go through the singleton, with RankFixture recording the outgoing calls and sending the answers
 * back. Some answers go to the shared SDKLinkUI object and others to a receiver named in the
 * call's own arguments. The second class removes the Java class to check that refused requests
 * still get a result.
 */
using URankModule;

namespace Game.Tests.Ranking;

public sealed class CommonRankTests : IDisposable
{
    private readonly RankFixture _rank = new();

    public void Dispose() => _rank.Dispose();

    [Fact]
    public void A_board_answer_reads_its_entries_and_skips_what_is_not_an_entry()
    {
        var board = CommonRank.ParseCommonRankData("""
            {"myRank": [1, 2], "period": "12", "nextTime": 1767571200,
             "data": [{"uid": "a", "rank": 3, "score": 120}, 5,
                      {"uid": "b", "nickname": "Fox", "rank": "abc", "score": "9.5", "score_ext": 2, "info": {"lv": 3}},
                      {"uid": "c", "info": 7}]}
            """);

        // An array where an object is expected counts as no own entry.
        Assert.Null(board.myRank);
        Assert.Equal((12, 1767571200L), (board.period, board.nextSettleTime));
        // The list holds four elements, but the bare 5 is no object and is left out.
        Assert.Equal(3, board.ranks.Count);
        var (a, b, c) = (board.ranks[0], board.ranks[1], board.ranks[2]);
        // A missing score_ext reads as -1, while missing nickname and info read as empty text.
        Assert.Equal(("a", "", 3, 120f, -1f, ""), (a.uid, a.nickname, a.rankNum, a.score, a.scoreExt, a.info));
        // A rank that is present but unreadable gives 0, unlike a missing one, which gives -1 as
        // in the next entry. Numbers written as text are accepted, and a nested info object is
        // kept as compact JSON text.
        Assert.Equal(("Fox", 0, 9.5f, 2f, "{\"lv\":3}"), (b.nickname, b.rankNum, b.score, b.scoreExt, b.info));
        Assert.Equal((-1, -1f, "7"), (c.rankNum, c.score, c.info));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"period\": \"soon\", \"nextTime\": null}")]
    public void An_empty_or_unreadable_board_answer_is_an_empty_board_keeping_the_text(string text)
    {
        var board = CommonRank.ParseCommonRankData(text);

        // Unreadable fields fall back to 0, and the received text is kept unchanged in data, so a
        // caller can still inspect it.
        Assert.Equal((text, 0, 0L, 0), (board.data, board.period, board.nextSettleTime, board.ranks.Count));
        Assert.Null(board.myRank);
    }

    /// <summary>
    /// The scores come from the data object alone: the second row has status 0 and still yields 150
    /// and 4. A score that is missing or not a number becomes -1.
    /// </summary>
    [Theory]
    [InlineData("{\"data\": {\"score\": 150}}", 150f, -1f)]
    [InlineData("{\"data\": {\"score\": 150, \"score_ext\": \"4\"}, \"status\": 0}", 150f, 4f)]
    [InlineData("{\"data\": {\"score\": \"lots\"}}", -1f, -1f)]
    [InlineData("{\"status\": 1}", -1f, -1f)]
    [InlineData("{\"data\": [150]}", -1f, -1f)]
    [InlineData("garbled", -1f, -1f)]
    public void An_upload_answer_gives_the_stored_scores_and_the_raw_text(string text, float score, float ext)
    {
        var heard = new List<(float, float, string)>();
        CommonRank.Instance.SetRanks("PVP", 150f, "", (s, e, t) => heard.Add((s, e, t)));

        _rank.Send(SDKLinkUI.ObjectName, "OnSetRanksCallback", text);

        Assert.Equal([(score, ext, text)], heard);
    }

    [Fact]
    public void The_short_upload_sends_no_second_score()
    {
        CommonRank.Instance.SetRanks("PVP", 1500f, "", null);

        // The overload without a second score passes -1 in its place, the same value that marks a
        // missing score_ext in answers.
        Assert.Equal(["PVP", 1500f, -1f, "", "OnSetRanksCallback"], _rank.Calls.Single().Args);
    }

    [Fact]
    public void Overlapping_reads_each_get_their_own_answer_in_request_order()
    {
        var heard = new List<string>();
        CommonRank.Instance.GetRanks("PVP", 100, "", b => heard.Add("A " + b.data));
        CommonRank.Instance.GetRanks("PVP", 100, "", b => heard.Add("B " + b.data));
        CommonRank.Instance.GetRankR100("PVP", "", b => heard.Add("R100 " + b.data));
        CommonRank.Instance.getNearRanks("PVP", 5, b => heard.Add("near " + b.data));

        // The number given to ReceiverOf is the position of the receiver name among the call's
        // arguments: 2 after board and count here, 1 for getR100, which has no count. Own
        // receivers let these answers arrive in any order without disturbing the GetRanks queue.
        _rank.Send(_rank.ReceiverOf("getNearRank", 2), "OnResult", "{\"n\":1}");
        _rank.Send(SDKLinkUI.ObjectName, "OnGetRanksCallback", "{\"first\":1}");
        _rank.Send(_rank.ReceiverOf("getR100", 1), "OnResult", "{\"r\":1}");
        _rank.Send(SDKLinkUI.ObjectName, "OnGetRanksCallback", "{\"second\":1}");
        // Both GetRanks callbacks are used up by now, so this third answer must reach nobody.
        _rank.Send(SDKLinkUI.ObjectName, "OnGetRanksCallback", "{\"stray\":1}");

        Assert.Equal(["near {\"n\":1}", "A {\"first\":1}", "R100 {\"r\":1}", "B {\"second\":1}"], heard);
        Assert.Equal(["PVP", 5, _rank.ReceiverOf("getNearRank", 2), "OnResult"], _rank.Calls.Single(c => c.Method == "getNearRank").Args);
    }
}

public sealed class RefusedCommonRankTests : IDisposable
{
    private readonly RankFixture _rank = new(withJavaClass: false);

    public void Dispose() => _rank.Dispose();

    [Fact]
    public void Every_refused_request_is_answered_at_once_with_the_empty_result_by_its_own_callback()
    {
        var heard = new List<string>();
        var rank = CommonRank.Instance;
        rank.SetRanks("PVP", 10f, 0f, "", (s, e, t) => heard.Add($"upload {s} {e} '{t}'"));
        rank.SetRanks("PVP", 10f, 0f, "{\"lv\":1}", "", (s, e, t) => heard.Add($"upload+info {s} {e} '{t}'"));
        rank.GetRanks("PVP", 100, "", b => heard.Add($"read {b.ranks.Count} '{b.data}'"));
        rank.GetRankR100("PVP", "", b => heard.Add($"r100 {b.ranks.Count} '{b.data}'"));
        rank.getNearRanks("PVP", 3, b => heard.Add($"near {b.ranks.Count} '{b.data}'"));

        Assert.Equal(["upload -1 -1 ''", "upload+info -1 -1 ''", "read 0 ''", "r100 0 ''", "near 0 ''"], heard);

        // Nothing is left waiting: a late answer reaches nobody.
        _rank.Send(SDKLinkUI.ObjectName, "OnGetRanksCallback", "{}");
        Assert.Equal(5, heard.Count);
    }
}
