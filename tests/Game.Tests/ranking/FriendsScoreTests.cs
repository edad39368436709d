/*
 * Tests the friends score client against a scripted HTTP client that returns prepared replies by
 * address and keeps what was sent. GameRanking caches players by their Facebook id, and that cache
 * decides how a score is sent: a known player gets a PUT to its server id, an unknown one is
 * queried first and created if the server answers 404. Callbacks arrive while frames run, so tests
 * call Settle before they compare.
 */
using Engine.Hosting;
using Engine.Net;
using Engine.Platform;

namespace Game.Tests.Ranking;

public sealed class FriendsScoreTests : IDisposable
{
    private const string Server = "https://friends.test/";

    private readonly TestHost _host = new();
    private readonly ScriptedHttpClient _http = new();
    private readonly GameRanking _ranking = new(Server);

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when its HTTP client is
    /// replaced.
    /// </summary>
    public FriendsScoreTests() => PlatformServices.Http = _http;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Three frames leave room for a request and the follow-up it triggers.
    /// </summary>
    private void Settle() => _host.StepFrames(3);

    [Fact]
    public void A_list_query_names_every_id_escaped_and_caches_each_player_under_its_own_id()
    {
        // The ampersand inside the second id is escaped as %26; unescaped, it would split the id
        // into two parameters.
        _http.Reply(Server + "facebook_players/list?fb_uids[]=a&fb_uids[]=b%26c&",
            """{"players": [{"id": "1", "fb_uid": "a", "score": 40}, 5, {"id": "2", "fb_uid": "b&c", "score": "12"}]}""");
        List<GameRanking.User>? users = null;

        _ranking.QueryFacebookUserList(["a", "b&c"], (list, _) => users = list);
        Settle();

        var read = Assert.IsType<List<GameRanking.User>>(users);
        Assert.Equal([("1", "a", 40), ("2", "b&c", 12)], read.Select(u => (u.Id, u.FacebookId, u.Score)));
        // The lookup goes by Facebook id: the cached object comes back with its server id 2, the
        // passed 9 is ignored, and only the score changes.
        Assert.Same(read[1], _ranking.UpdateUserScore("9", "b&c", 13));
        Assert.Equal(("2", 13), (read[1].Id, read[1].Score));
    }

    [Fact]
    public void An_unknown_player_answered_404_is_created_with_a_json_post_and_reports_true()
    {
        _http.Reply(Server + "facebook_players/f%2F1", "", 404);
        _http.Reply(Server + "players", """{"player": {"id": "77", "fb_uid": "f/1", "score": 0}}""");
        var reported = new List<bool>();

        _ranking.SendFacebookUserScore("f/1", 250, reported.Add);
        Settle();

        Assert.Equal([true], reported);
        // The first request sent is the query that got the 404; the post follows it.
        var post = _http.Sent[1];
        Assert.Equal(("POST", """{"player":{"fb_uid":"f/1","score":"250"}}""", "application/json"), (post.Method, post.BodyText, post.Headers["Content-Type"]));
        Assert.Equal(250, _ranking.UpdateUserScore("other", "f/1", 250).Score);
        // Getting 77 instead of the passed id shows that the created player was cached from the
        // reply.
        Assert.Equal("77", _ranking.UpdateUserScore("other", "f/1", 250).Id);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(0)]
    public void Another_failure_of_the_query_reports_false_without_a_post(int status)
    {
        // Status 0 stands for a connection that failed without any HTTP answer.
        if (status == 0) _http.Fail(Server + "facebook_players/f1", "Connection refused");
        else _http.Reply(Server + "facebook_players/f1", "", status);
        var reported = new List<bool>();

        _ranking.SendFacebookUserScore("f1", 250, reported.Add);
        Settle();

        Assert.Equal([false], reported);
        Assert.Single(_http.Sent);
    }

    [Fact]
    public void A_known_player_gets_its_score_put_by_server_id_and_keeps_its_cached_score()
    {
        // Puts the player into the cache, so the score goes out directly without a query. The
        // space in the server id must be escaped in the address.
        var user = _ranking.UpdateUserScore("a b", "f1", 10);
        _http.Reply(Server + "players/a%20b", "{}");
        var reported = new List<bool>();

        _ranking.SendFacebookUserScore("f1", 99, reported.Add);
        Settle();

        var put = Assert.Single(_http.Sent);
        Assert.Equal(("PUT", """{"player":{"score":"99"}}"""), (put.Method, put.BodyText));
        Assert.Equal([true], reported);
        // Sending 99 does not touch the cached 10; that changes only through UpdateUserScore.
        Assert.Equal(10, user.Score);
    }
}
