/*
 * Tests the free rank API from request to parsed record, together with the cache that can answer
 * board reads without a server call. The constructor registers a Java class that only records
 * calls; a test then plays the server by sending a reply to the receiver named in the recorded
 * arguments. Cache tests skip the bridge and put parsed boards straight into KivCFreeRankCache.
 * With IsEditor set, requests go to a test server back end instead, which either refuses them or
 * answers through a helper registered by the test.
 */
using Engine.Bridge;
using Engine.Hosting;
using UCommonModule;
using URankModule.Free;
using URankModule.Free.Models;
using URankModule.Free.Plats;

namespace Game.Tests.Ranking;

public sealed class FreeRankTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Calls in the order the bridge received them, with their raw arguments; an empty list proves
    /// that the Java side was not used.
    /// </summary>
    private readonly List<(string Method, object?[] Args)> _calls = [];

    /// <summary>
    /// The registered methods record and return without replying, so a request stays open until a
    /// test calls Answer.
    /// </summary>
    public FreeRankTests()
    {
        var java = new JavaClass(KivCFreeRankAndroid.JavaClassName);
        foreach (var method in new[] { "getConfig", "getRanksT", "getNearRank", "submitScore", "increaseScore" })
            java.Method(method, args => _calls.Add((method, args)));
        JavaBridge.Register(java);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A board reply holding <paramref name="places"/>; the player's entry only when <paramref name="mine"/> is given.</summary>
    private static string Board(IEnumerable<int> places, int total, int? mine = null, long next = 1_000_000) =>
        Json.Serialize(new Dictionary<string, object?>
        {
            ["status"] = 1,
            ["data"] = new Dictionary<string, object?>
            {
                ["list"] = places.Select(p => (object?)new Dictionary<string, object?> { ["rank"] = p, ["uid"] = "u" + p, ["score"] = 1000 - p, ["ext"] = "e" }).ToList(),
                ["my_info"] = mine is { } m ? new Dictionary<string, object?> { ["rank"] = m, ["uid"] = "me", ["score"] = 7 } : null,
                ["last_flush_time"] = 10,
                ["next_flush_time"] = next,
                ["rank_sum"] = total,
            },
        });

    /// <summary>
    /// Parses a reply without a callback and files it under the board "week". Repeated calls add to
    /// what is already there, which is what the merging test relies on.
    /// </summary>
    private static void Cache(string reply) => KivCFreeRankCache.Add("week", KivCFreeRankAPI.Call<KivCFreeRankList>(reply, null));

    /// <summary>
    /// Place numbers of a cached reply, in list order. A miss is null and becomes an empty array,
    /// so an empty expectation in the tables below means the cache could not serve the read.
    /// </summary>
    private static int[] Places(string? reply) =>
        reply is null ? [] : KivCFreeRankAPI.Call<KivCFreeRankList>(reply, null)!.Ranks.Select(r => r.RankNum).ToArray();

    /// <summary>
    /// Both ends are included: Span(48, 52) gives the five places 48 to 52.
    /// </summary>
    private static int[] Span(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    /// <summary>
    /// Replies to the latest call of a method. The receiver name is the second to last argument,
    /// before the name of its method, and the frame step lets the reply be handled before the test
    /// goes on.
    /// </summary>
    private void Answer(string method, string text)
    {
        var receiver = (string)_calls.Last(c => c.Method == method).Args[^2]!;
        JavaBridge.SendMessage(receiver, "OnResult", text);
        _host.StepFrame();
    }

    /// <summary>
    /// Columns are label, cached places, board size, own place, start, limit and expected places.
    /// In the clipped row the page would end at 1 + 10 - 1 = 10, but the board has 5 places, so 1
    /// to 5 are enough. In the gap row place 3 is absent, and the partial page is not returned.
    /// </summary>
    public static TheoryData<string, int[], int, int?, int, int, int[]> PageReads => new()
    {
        // The page's end is start + limit - 1, so start 0 needs only places 1 to 9.
        { "start 0", Span(1, 9), 20, null, 0, 10, Span(1, 9) },
        { "clipped to the board", Span(1, 5), 5, null, 1, 10, Span(1, 5) },
        { "a gap is a miss", [1, 2, 4], 20, null, 1, 4, [] },
    };

    [Theory]
    [MemberData(nameof(PageReads))]
    public void A_page_is_read_from_the_cache_only_when_every_place_of_it_is_there(string what, int[] cached, int total, int? mine, int start, int limit, int[] expected)
    {
        Cache(Board(cached, total, mine));

        // The label is passed as the failure message, since the arrays alone would not tell which
        // row failed.
        Assert.True(expected.SequenceEqual(Places(KivCFreeRankCache.GetRanks("week", start, limit))), what);
    }

    /// <summary>
    /// Own place 50 with 2 neighbours needs places 1 to 3 and 48 to 52. Without a place, the window
    /// is the last 5 of 100, that is 96 to 100. The remaining rows are misses: one absent place in
    /// the window, a board of 3 asked for 5 neighbours, and a board with only two entries.
    /// </summary>
    public static TheoryData<string, int[], int, int?, int, int[]> NearReads => new()
    {
        { "around the player", [1, 2, 3, .. Span(48, 52)], 100, 50, 2, [1, 2, 3, 48, 49, 50, 51, 52] },
        { "not ranked reads the last places", [1, 2, 3, .. Span(96, 100)], 100, -1, 5, [1, 2, 3, .. Span(96, 100)] },
        // A list without the player's entry keeps its "no place yet" sentinel, which must not aim the window past the end.
        { "never placed reads the last places", [1, 2, 3, .. Span(96, 100)], 100, null, 5, [1, 2, 3, .. Span(96, 100)] },
        { "a missing neighbour is a miss", [1, 2, 3, 48, 49, 51, 52], 100, 50, 2, [] },
        { "fewer places than asked is a miss", [1, 2, 3], 3, 2, 5, [] },
        { "under three entries is a miss", [1, 2], 2, 1, 1, [] },
    };

    [Theory]
    [MemberData(nameof(NearReads))]
    public void The_top_three_and_the_players_neighbours_come_from_the_cache_when_all_are_there(string what, int[] cached, int total, int? mine, int near, int[] expected)
    {
        Cache(Board(cached, total, mine));

        Assert.True(expected.SequenceEqual(Places(KivCFreeRankCache.GetTop3AndNearRanks("week", near))), what);
    }

    [Fact]
    public void A_server_read_is_cached_and_the_next_read_is_answered_inside_the_call_with_the_same_board()
    {
        var heard = new List<KivCFreeRankList>();
        KivCFreeRankAPI.GetRanks("week", 1, 3, heard.Add);
        Assert.Equal(("getRanksT", "week", 1, 3), (_calls[0].Method, _calls[0].Args[0], _calls[0].Args[1], _calls[0].Args[2]));
        Answer("getRanksT", Board([1, 2, 3], 40, 17));

        KivCFreeRankAPI.GetRanks("week", 1, 3, heard.Add);

        // Still one bridge call after two reads, so the second came from the cache; no Answer or
        // frame step was needed for it either.
        Assert.Single(_calls);
        Assert.Equal(2, heard.Count);
        var (server, cached) = (heard[0], heard[1]);
        // The cached reply must be complete in itself, with status, message, board size and the
        // player's own entry, because callers handle it like a server reply.
        Assert.Equal((1, "ok", 40, 17, "me"), (cached.StatusCode, cached.Msg, cached.TotalRanks, cached.MyRank.RankNum, cached.MyRank.Uid));
        Assert.Equal(server.Ranks.Select(r => (r.RankNum, r.Uid, r.Score, r.Ext)), cached.Ranks.Select(r => (r.RankNum, r.Uid, r.Score, r.Ext)));
    }

    [Fact]
    public void Pages_read_apart_merge_and_a_board_past_its_refresh_is_dropped_and_read_again()
    {
        // The configuration reply sets the server time that the cache measures boards against. At
        // 5000, a board with the default refresh time of 1,000,000 is still valid, while the "day"
        // board below, due at 4000, is not.
        KivCFreeRankAPI.GetRankConfig(_ => { });
        Answer("getConfig", """{"status": 1, "data": {"time": 5000, "list": []}}""");
        Assert.Equal(5000, KivCFreeRankCache.CurrentServerTime);

        // Two pages of one board, neither of which covers places 1 to 4 alone.
        Cache(Board([1, 2], 4));
        Cache(Board([3, 4], 4));
        Assert.Equal([1, 2, 3, 4], Places(KivCFreeRankCache.GetRanks("week", 1, 4)));

        var heard = new List<KivCFreeRankList>();
        KivCFreeRankAPI.GetRanks("day", 1, 2, heard.Add);
        Answer("getRanksT", Board([1, 2], 6, next: 4000));

        // Delivered and cached, but already stale: the next read finds it invalid, drops it and asks again.
        Assert.Equal([1, 2], heard[^1].Ranks.Select(r => r.RankNum));
        Assert.Equal([1, 2], KivCFreeRankCache.Cache["day"].Ranks.Keys.Order());
        KivCFreeRankAPI.GetRanks("day", 1, 2, heard.Add);
        Assert.Equal(2, _calls.Count(c => c.Method == "getRanksT"));
        // The second request has not been answered yet, so the dropped board has nothing to
        // replace it.
        Assert.False(KivCFreeRankCache.Cache.ContainsKey("day"));
    }

    [Theory]
    [InlineData("""{"status": 1005}""", KivCFreeRankUploadCode.DATA_REPEAT)]
    [InlineData("""{"status": 1}""", KivCFreeRankUploadCode.SUCCESS)]
    [InlineData("garbled", KivCFreeRankUploadCode.INVALID)]
    public void An_upload_sends_time_and_nonce_and_reads_the_status_as_its_reason(string reply, KivCFreeRankUploadCode reason)
    {
        var heard = new List<KivCFreeRankUploadCode>();
        KivCFreeRankAPI.UploadRank("week", 300, "x", r => heard.Add(r.Reason));

        // The nonce differs from call to call, so only its form is checked: eight lowercase
        // letters or digits. The time is 0, as no configuration reply has set a server time in
        // this test.
        var args = _calls.Single().Args;
        Assert.Equal(("submitScore", "week", 300, "x", 0L, "OnResult"), (_calls[0].Method, args[0], args[1], args[2], args[3], args[6]));
        Assert.Matches("^[a-z0-9]{8}$", (string)args[4]!);
        Answer("submitScore", reply);
        Assert.Equal([reason], heard);
    }

    [Fact]
    public void Every_refused_request_is_answered_at_once_with_an_empty_record()
    {
        // The test server's back end without its helper refuses everything.
        Engine.Application.IsEditor = true;
        var (config, list, upload) = (new List<KivCFreeRankConfig>(), new List<KivCFreeRankList>(), new List<KivCFreeRankUploadResult>());

        KivCFreeRankAPI.GetRankConfig(config.Add);
        KivCFreeRankAPI.GetTop3AndNearRanks("week", 2, list.Add);
        KivCFreeRankAPI.IncreaseRank("week", 5, "", upload.Add);

        Assert.Equal((0, 0L), (Assert.Single(config).OpenRanks.Count, config[0].ServerTime));
        // An empty list still has a MyRank object, with NotRanked as its place, so callers can
        // read it without a null check.
        Assert.Equal((0, KivCFreeRankList.NotRanked), (Assert.Single(list).Ranks.Count, list[0].MyRank.RankNum));
        Assert.Equal(KivCFreeRankUploadCode.INVALID, Assert.Single(upload).Reason);
        // The Java class is registered here as well, yet IsEditor keeps the requests away from it.
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_configuration_reads_boards_periods_and_reward_ranges()
    {
        var config = KivCFreeRankAPI.Call<KivCFreeRankConfig>("""
            {"status": 1, "data": {"time": 77, "list": [
              {"type": "week", "cycle_num": 3, "cyc_start_time": 10, "cyc_end_time": 20,
               "reward_config": {"4-10": "[\"a_1_100\", \"b_2_5\"]", "1": ["c_3_9"], "top": "[\"d_4_1\"]"}},
              {"type": ""}, 5]}}
            """, null)!;

        Assert.Equal(77, config.ServerTime);
        // The entry with an empty type and the bare 5 are both left out.
        var board = Assert.Single(config.OpenRanks);
        Assert.Equal(("week", 3, 10L, 20L), (board.RankType, board.CurrentPeriod, board.CurrentPeriodStartTime, board.CurrentPeriodEndTime));
        // This reward list is a JSON array inside a string. Of each item the second part becomes
        // the key and the third the amount, so "a_1_100" gives 100 of 1. The range "4-10" becomes
        // the level pair (4, 10).
        Assert.Equal(new Dictionary<int, int> { [1] = 100, [2] = 5 }, board.Rewards[new KivCFreeRankLv(4, 10)]);
        // A single number is a range of one place. Its rewards are a real array instead of text,
        // which leaves the range present but empty.
        Assert.Empty(board.Rewards[new KivCFreeRankLv(1, 1)]);
        // The key "top" is no range and is skipped, leaving two of the three.
        Assert.Equal(2, board.Rewards.Count);
    }

    [Fact]
    public void The_test_server_back_end_posts_redirected_fields_and_sends_the_reply_to_the_receiver()
    {
        Engine.Application.IsEditor = true;
        var posts = new List<(string Tag, Dictionary<string, object?> Fields)>();
        // The helper is looked up by these names and must be registered before the request, or the
        // back end would refuse it.
        TestHelper.Register(new TestModule("Publisher.UTestHelper", new Dictionary<string, Func<IUServerTest?>>
        {
            ["UServerTest"] = () => new ReplyingServer(posts, Board([1], 1)),
        }));
        var heard = new List<KivCFreeRankList>();

        KivCFreeRankAPI.GetRanks("week", 1, 1, heard.Add);
        _host.StepFrame();

        var (tag, fields) = Assert.Single(posts);
        Assert.Equal("freerank_getranks", tag);
        // The numbers are posted as text, and the redirect field is added to those of the request.
        Assert.Equal(("week", "1", "1", "1"), (fields["type"], fields["start"], fields["limit"], fields["server_redirect"]));
        Assert.Equal([1], Assert.Single(heard).Ranks.Select(r => r.RankNum));
    }

    /// <summary>
    /// Keeps each post and replies inside the call with a fixed text.
    /// </summary>
    private sealed class ReplyingServer(List<(string, Dictionary<string, object?>)> posts, string reply) : IUServerTest
    {
        public void getFromServer_(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback)
        {
            posts.Add((tag, data));
            callback(reply);
        }

        public UServerTestConfig? getConfig() => null;
    }
}
