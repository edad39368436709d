/*
 * Checks the rank back ends at the point where a request leaves them. The device back end is
 * judged by the calls that reach the fixture's recording Java class, the test-server back end by
 * the fields it posts to a recording server and the replies it passes on. xUnit builds a new
 * instance, and so a new fixture with an empty call list, for each test and theory row, which lets
 * the tests expect exact counts.
 */
using Engine;
using UCommonModule;
using URankModule;

namespace Game.Tests.Ranking;

public sealed class RankBackEndTests : IDisposable
{
    private readonly RankFixture _rank = new();

    public void Dispose() => _rank.Dispose();

    /// <summary>
    /// Each row holds a label, the call to make, the Java method expected and its arguments. The
    /// callback name comes last where the Java method takes one; checkCommonFilter drops its fourth
    /// argument "m", while getNearRanks passes both "o" and "m" on.
    /// </summary>
    public static TheoryData<string, Func<ICommonRank, bool>, string, object?[]> DeviceCalls => new()
    {
        { "pvp rank", b => b.GetPvpRank("PVP", 0, 100, true), "getPvpRankT", ["PVP", 0, 100, true, "OnGetPvpRankCallback"] },
        { "score change", b => b.SetPvpRank("PVP", 2.5f), "setPvpRankT", ["PVP", 2.5f, "OnSetPvpRankCallback"] },
        { "near users", b => b.GetPvpUserList("PVP", 900f), "getPvpNearUsersT", ["PVP", 900f, "OnGetPvpNearUsersCallback"] },
        { "filter", b => b.checkCommonFilter("t", "p", "o", "m"), "checkCommonFilterT", ["t", "p", "o"] },
        { "upload with info", b => b.SetRanks("PVP", 1f, 2f, "{}", "r"), "setRanksT", ["PVP", 1f, 2f, "{}", "r", "OnSetRanksCallback"] },
        { "board", b => b.GetRanks("PVP", 100, "r"), "getRanksT", ["PVP", 100, "r", "OnGetRanksCallback"] },
        { "near ranks", b => b.getNearRanks("PVP", 4, "o", "m"), "getNearRank", ["PVP", 4, "o", "m"] },
    };

    [Theory]
    [MemberData(nameof(DeviceCalls))]
    public void The_device_back_end_calls_the_rank_class_with_typed_arguments_in_order(string what, Func<ICommonRank, bool> call, string method, object?[] args)
    {
        Assert.True(call(new UCommonPVP_GP()), what);

        var sent = Assert.Single(_rank.Calls);
        Assert.Equal(method, sent.Method);
        Assert.Equal(args, sent.Args);
        // The types are compared as well as the values, so 100 must go out as an int and 900f as a
        // float.
        Assert.Equal(args.Select(a => a?.GetType()), sent.Args.Select(a => a?.GetType()));
    }

    [Fact]
    public void The_test_server_back_end_posts_fields_and_routes_the_replies()
    {
        var server = new RecordingServer();
        TestHelper.Register(new TestModule("Publisher.UTestHelper", new Dictionary<string, Func<IUServerTest?>> { ["UServerTest"] = () => server }));
        var editor = new UCommonPVP_Editor();
        var heard = new List<string>();

        Assert.True(editor.SetRanks("PVP", 1500f, 0f, ""));
        Assert.True(editor.SetRanks("PVP", 1500.25f, -1f, "{\"lv\":3}", "[]"));
        Assert.True(editor.GetPvpRank("PVP", 0, 100, false));
        // Registers a listener for action "A". This request adds no post of its own: the two
        // commonInterface posts expected below come from the editor calls that follow.
        CommonPVPRank.Instance.getCommonPVPData("A", null, heard.Add);
        server.Reply = "{\"status\":1}";
        Assert.True(editor.getCommonPVPData("A", ""));
        server.Reply = "not json";
        Assert.True(editor.getCommonPVPData("A", ""));

        Assert.All(server.Posts, p => Assert.Equal(UPlatType.GP, p.Plat));
        Assert.Equal(["ranks_setRanks", "ranks_setRanks", "commonpvp_getRank", "commonpvp_commonInterface", "commonpvp_commonInterface"], server.Posts.Select(p => p.Tag));
        Assert.False(server.Posts[0].Fields.ContainsKey("info"));
        // A whole score is written without decimals, 1500f as "1500", and an empty info leaves its
        // field out altogether.
        Assert.Equal(("1500", "0", ""), (server.Posts[0].Fields["score"], server.Posts[0].Fields["score_ext"], server.Posts[0].Fields["black_ext_rules"]));
        Assert.Equal(("{\"lv\":3}", "1500.25", "[]"), (server.Posts[1].Fields["info"], server.Posts[1].Fields["score"], server.Posts[1].Fields["black_ext_rules"]));
        Assert.Equal("0", server.Posts[2].Fields["old"]);
        // The action code is added to the server's JSON so that the reply finds its listener; "not
        // json" reaches nobody.
        Assert.Equal(["{\"status\":1,\"actionCode\":\"A\"}"], heard);
    }

    [Fact]
    public void Without_the_test_helper_or_the_rank_class_every_request_is_refused()
    {
        Assert.False(new UCommonPVP_Editor().GetRanks("PVP", 100, ""));
        Assert.False(new UCommonPVP_AND("com.example.Missing").GetRanks("PVP", 100, ""));
        Assert.Empty(_rank.Calls);
    }

    private sealed class RecordingServer : IUServerTest
    {
        public readonly List<(string Tag, UPlatType Plat, Dictionary<string, object?> Fields)> Posts = [];
        public string Reply = "";

        /// <summary>
        /// Answers before returning, with whatever Reply holds at that moment, so a test must set
        /// Reply before it makes the request.
        /// </summary>
        public void getFromServer_(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback)
        {
            Posts.Add((tag, plat, data));
            callback(Reply);
        }

        public UServerTestConfig? getConfig() => null;
    }
}
