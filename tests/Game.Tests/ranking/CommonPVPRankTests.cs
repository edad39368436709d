/*
 * Checks that answers coming back from the platform side of the PVP rank bridge reach the callback
 * of the request they belong to. The tests issue requests on the CommonPVPRank singleton, then
 * play the platform themselves by sending text to SDKLinkUI.ObjectName through RankFixture, and
 * compare what was heard and in which order. The second class builds its fixture without the Java
 * class, so its requests are refused and answered before the call returns. xUnit creates a new
 * instance for each test, which gives each one its own fixture.
 */
using URankModule;

namespace Game.Tests.Ranking;

public sealed class CommonPVPRankTests : IDisposable
{
    private readonly RankFixture _rank = new();

    public void Dispose() => _rank.Dispose();

    [Fact]
    public void Generic_answers_are_routed_by_their_action_and_others_are_dropped()
    {
        var heard = new List<string>();
        var pvp = CommonPVPRank.Instance;
        pvp.getCommonPVPData("A", new Dictionary<string, string> { ["lv"] = "3" }, t => heard.Add("A " + t));
        pvp.getCommonPVPData("B", null, t => heard.Add("B " + t));

        // B is answered before A although A was asked first, so the match is made by actionCode
        // and not by order. C has no waiting request, and the other three carry no code to match.
        foreach (var answer in new[] { "{\"actionCode\":\"B\",\"n\":1}", "{\"actionCode\":\"C\"}", "{\"n\":2}", "[1]", "", "{\"actionCode\":\"A\"}" })
            _rank.Send(SDKLinkUI.ObjectName, "OnGetCommonPVPDataCallback", answer);

        Assert.Equal(["B {\"actionCode\":\"B\",\"n\":1}", "A {\"actionCode\":\"A\"}"], heard);
        var sent = _rank.Calls.Where(c => c.Method == "getCommonDataT").Select(c => c.Args).ToList();
        Assert.Equal(["A", "{\"lv\":\"3\"}", "OnGetCommonPVPDataCallback"], sent[0]);
        // Null data crosses the bridge as an empty string, not as null.
        Assert.Equal("", sent[1][1]);
    }

    [Fact]
    public void Overlapping_requests_of_one_operation_each_get_their_own_answer()
    {
        var heard = new List<string>();
        CommonPVPRank.Instance.GetPvpRank("PVP", 0, 100, true, t => heard.Add("first " + t));
        CommonPVPRank.Instance.GetPvpRank("PVP", 0, 100, false, t => heard.Add("second " + t));
        CommonPVPRank.Instance.SetPvpRank("PVP", 12f, t => heard.Add("set " + t));

        // Rank answers carry no id, so the two reads are served in request order, while the set
        // operation waits separately and can be answered before them.
        _rank.Send(SDKLinkUI.ObjectName, "OnSetPvpRankCallback", "s");
        _rank.Send(SDKLinkUI.ObjectName, "OnGetPvpRankCallback", "1");
        _rank.Send(SDKLinkUI.ObjectName, "OnGetPvpRankCallback", "2");

        Assert.Equal(["set s", "first 1", "second 2"], heard);
    }
}

public sealed class RefusedCommonPVPRankTests : IDisposable
{
    private readonly RankFixture _rank = new(withJavaClass: false);

    public void Dispose() => _rank.Dispose();

    [Fact]
    public void Refused_requests_answer_their_own_callbacks_at_once()
    {
        var heard = new List<string>();
        var pvp = CommonPVPRank.Instance;
        pvp.getCommonPVPData("A", null, t => heard.Add("A " + t));
        pvp.SetPvpArchive("{}", t => heard.Add("archive '" + t + "'"));
        pvp.GetPvpArchive("PVP", t => heard.Add("get archive '" + t + "'"));
        pvp.GetPvpRank("PVP", 0, 100, true, t => heard.Add("rank '" + t + "'"));
        pvp.SetPvpRank("PVP", 5f, t => heard.Add("set '" + t + "'"));
        pvp.GetPvpRival("PVP", "42", t => heard.Add("rival '" + t + "'"));
        pvp.GetPvpUserList("PVP", 900f, t => heard.Add("near '" + t + "'"));
        pvp.checkCommonFilter("nickname", "{}", t => heard.Add("filter '" + t + "'"));
        // A refusal with no callback must pass silently; an exception here would end the test
        // before the assertion.
        pvp.checkCommonFilter("nickname", "{}", null);

        Assert.Equal(
            ["A {\"actionCode\":\"A\"}", "archive ''", "get archive ''", "rank ''", "set ''", "rival ''", "near ''", "filter ''"],
            heard);
    }
}
