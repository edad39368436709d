/*
 * Checks the rank server client against a scripted HTTP client: the form fields it posts, how it
 * reads replies, and what its callers hear on failure. The constructor puts the scripted client
 * into PlatformServices before it creates the component, because the requests go out through that
 * shared service. Most tests then script a reply, call a request and step one frame, after which
 * the callback has run and the sent form can be read back through FormOf. Reply shapes alone are
 * tested on DealArrayData, without any request.
 */
using Engine.Core;
using Engine.Net;
using Engine.Platform;

namespace Game.Tests.Pvp;

public sealed class PVPRequestUrlTests : IDisposable
{
    private const string Server = "https://rank.example.test";

    private readonly PVPFixture _fixture = new();
    private readonly ScriptedHttpClient _http = new();
    private readonly PVPRequestUrl _client;

    public PVPRequestUrlTests()
    {
        PlatformServices.Http = _http;
        _client = new SceneObject("PVPRequestUrl").AddComponent<PVPRequestUrl>();
        // The address ends in a slash here, while the replies are scripted under Server plus the
        // path. They are found only if the client arrives at the same address despite the extra
        // slash.
        _client.serverUrl = Server + "/";
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_board_read_posts_the_players_fields_and_reads_entries_as_received()
    {
        // The reply mixes numbers and strings on purpose. "1520.7" is cut to 1520, -40 is raised
        // to 0, "3" is read as rank 3, and the entry with an empty uid is dropped, which leaves
        // two of three.
        _http.Reply(Server + PVPRequestUrl.BoardPath, """
            {"data": {"data": [
                {"uid": "11", "nickname": "Back\\slash \"Q\"", "score": "1520.7", "rank": 1},
                {"uid": "", "nickname": "no id", "score": 1500, "rank": 2},
                {"uid": "12", "nickname": "\u9752\u950b", "score": -40, "rank": "3"}]},
             "myRank": {"uid": "20481377", "score": 880, "rank": 41}}
            """);
        URankModule.CommonRankData? board = null;

        _client.GetPvpUserList(b => board = b);
        _fixture.Host.StepFrame();

        var form = FormOf(_http.Sent.Single());
        Assert.Equal(["channel_id", "app_id", "guid", "version", "rank_type"], form.Select(f => f.Key));
        Assert.Equal(new("guid", PVPFixture.PlayerId), form[2]);
        Assert.Equal([new("version", "10"), new("rank_type", "PVP")], form[3..]);
        Assert.Equal(2, board!.ranks.Count);
        var (first, second) = (board.ranks[0], board.ranks[1]);
        Assert.Equal(("11", "Back\\slash \"Q\"", 1520f, 1), (first.uid, first.nickname, first.score, first.rankNum));
        Assert.Equal(("12", "青锋", 0f, 3), (second.uid, second.nickname, second.score, second.rankNum));
        Assert.Equal((PVPFixture.PlayerId, 880f, 41), (board.myRank!.uid, board.myRank.score, board.myRank.rankNum));
    }

    [Fact]
    public void An_upload_sends_the_score_fields_and_answers_the_stored_scores()
    {
        _http.Reply(Server + PVPRequestUrl.UploadPath, "{\"data\":{\"score\":640,\"score_ext\":2}}");
        var heard = new List<(float, float, string)>();

        _client.SetRanks("PVP_TEST", 640f, 0f, "[]", (s, e, raw) => heard.Add((s, e, raw)));
        _fixture.Host.StepFrame();

        // The board's own type comes first, the type asked for after it.
        var form = FormOf(_http.Sent.Single());
        Assert.Equal([new("rank_type", "PVP"), new("rank_type", "PVP_TEST"), new("black_ext_rules", "[]"), new("score", "640"), new("score_ext", "0")], form[4..]);
        // The scores handed back come from the reply, not from the request: score_ext was sent as
        // 0 and is heard as 2. The third argument is the reply text unchanged.
        Assert.Equal([(640f, 2f, "{\"data\":{\"score\":640,\"score_ext\":2}}")], heard);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("http://rank.example.test", false)]
    [InlineData(Server, true)]
    public void Without_a_usable_address_or_an_answer_both_requests_fail_as_the_network_would(string address, bool sent)
    {
        _client.serverUrl = address;
        URankModule.CommonRankData? board = null;
        var uploads = new List<(float, float)>();

        _client.GetPvpUserList(b => board = b);
        _client.SetRanks("PVP", 10f, 0f, "", (s, e, _) => uploads.Add((s, e)));
        _fixture.Host.StepFrame();

        // An empty or plain http address stops both requests before they are sent. With the https
        // address both go out but no reply is scripted, and the callers still hear the same: an
        // empty board that is not null, and -1 for both upload scores.
        Assert.Equal(sent ? 2 : 0, _http.Sent.Count);
        Assert.Empty(board!.ranks);
        Assert.Equal((0f, 0), (board.myRank!.score, board.myRank.rankNum));
        Assert.Equal([(-1f, -1f)], uploads);
    }

    [Theory]
    [InlineData("{\"data\": [{\"uid\": \"5\", \"score\": 10, \"rank\": 1}]}", 1)]
    [InlineData("{\"data\": {\"list\": []}}", 0)]
    [InlineData("{\"other\": 1}", 0)]
    [InlineData("{}", 0)]
    [InlineData("[1, 2]", 0)]
    public void A_board_reply_lists_data_or_data_inside_data(string reply, int entries)
    {
        var board = PVPRequestUrl.DealArrayData(reply);

        Assert.Equal(entries, board.ranks.Count);
        Assert.Equal(0, board.myRank!.rankNum);
    }

    [Fact]
    public void The_developer_switch_sends_the_test_channel_and_app_but_the_players_own_id()
    {
        var switches = new SceneObject("TestController").AddComponent<TestController>();
        switches.bePVPTestIdentity = true;
        _client.channel = "9999999";
        _client.appId = "77";
        _client.uid = "5550001";

        _client.GetPvpUserList(null);
        _fixture.Host.StepFrame();

        // The guid must be the fixture's player and not the 5550001 set on the component, although
        // channel and app do come from the component.
        var form = FormOf(_http.Sent.Single());
        Assert.Equal([new("channel_id", "9999999"), new("app_id", "77"), new("guid", PVPFixture.PlayerId)], form[..3]);
    }

    /// <summary>The posted form's fields in the order sent, a repeated field as often as it came.</summary>
    private static List<KeyValuePair<string, string>> FormOf(SentHttpRequest sent)
    {
        Assert.Equal(("POST", "application/x-www-form-urlencoded"), (sent.Method, sent.Headers["Content-Type"]));
        // Splitting comes before unescaping, so an encoded & or = inside a value cannot break a
        // pair. UnescapeDataString leaves a plus sign as it is.
        return [.. sent.BodyText.Split('&').Select(pair => pair.Split('=')).Select(kv =>
            new KeyValuePair<string, string>(Uri.UnescapeDataString(kv[0]), Uri.UnescapeDataString(kv[1])))];
    }
}
