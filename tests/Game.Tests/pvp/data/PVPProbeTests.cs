/*
 * Checks two PVPDataManager calls through what they write to the log: one reads the old rank list
 * over the Java bridge, the other reads the board through the form post client. PVPFixture records
 * the bridge reads and sends the answer back, while a ScriptedHttpClient replies to the client's
 * request.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Platform;

namespace Game.Tests.Pvp;

public class PVPProbeTests
{
    [Theory]
    [InlineData(NetworkReachability.LocalNetwork, PVPFixture.PlayerId, true)]
    [InlineData(NetworkReachability.None, PVPFixture.PlayerId, false)]
    [InlineData(NetworkReachability.LocalNetwork, "", false)]
    public void Sending_the_player_data_reads_the_old_rank_list_online_with_an_account_and_logs_the_answer(NetworkReachability network, string uid, bool asked)
    {
        using var fixture = new PVPFixture(uid: uid);
        using var capture = Log.Capture();
        // Changed only after the fixture has started, so the record itself starts online and just
        // the call below meets the missing network.
        fixture.Network.Reachability = network;

        fixture.Pvp.SendPlayerData();

        Assert.Equal(asked ? 1 : 0, fixture.PvpRankReads.Count);
        if (!asked) return;
        // The last argument names the callback, and the answer sent next has to use that same name
        // to arrive.
        Assert.Equal(["PVP", 0, 100, true, "OnGetPvpRankCallback"], fixture.PvpRankReads[0]);
        fixture.Send("OnGetPvpRankCallback", "{\"data\":[],\"status\":1}");
        Assert.Contains("{\"data\":[],\"status\":1}", capture.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_board_probe_logs_each_player_the_form_post_client_reads()
    {
        using var fixture = new PVPFixture();
        using var capture = Log.Capture();
        // No client exists yet, so this first call can only warn; the same call is repeated once
        // there is one.
        fixture.Pvp.GetPlayerListTest();
        Assert.Contains("GetPlayerListTest: no PVPRequestUrl to read the board with", capture.Messages(LogLevel.Warning));

        var http = new ScriptedHttpClient();
        PlatformServices.Http = http;
        var client = new SceneObject("PVPRequestUrl").AddComponent<PVPRequestUrl>();
        client.serverUrl = "https://rank.example.test";
        http.Reply("https://rank.example.test" + PVPRequestUrl.BoardPath, "{\"data\": [{\"uid\": \"11\", \"nickname\": \"Kite\", \"score\": 1520, \"rank\": 1}]}");

        fixture.Pvp.GetPlayerListTest();
        // The reply is handled in a later frame, so the log must not be read before this step.
        fixture.Host.StepFrame();

        Assert.Contains("GetPlayerListTest: 1 players", capture.Messages(LogLevel.Info));
        // The line gives rank, id, nickname and score, in that order.
        Assert.Contains("1 11 Kite 1520", capture.Messages(LogLevel.Info));
    }
}
