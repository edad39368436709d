/*
 * Checks what the game's SDK layer sends out and takes in: reporting events, shop prices, polled
 * server values, test-server requests and the pay for a watched video. Each case builds its own
 * InGame or TestHost, puts the edition, price table, server or addresses in place, and then acts
 * through SDKInit, Store, UServerTest or ADControl. Outgoing events are read back as text lines
 * from the simulated publisher log, while requests are read from a scripted HTTP client. Time
 * passes through the host's steps, so the polling case depends on the length of each step.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Net;
using Engine.Platform;
using Game.Tests.Data;
using RARUDodav;
using UCommonModule;

namespace Game.Tests.Platform;

/// <summary>The game's SDK start-up: funnel and milestone events, the store's prices and the server-value poll.</summary>
public sealed class SDKStartUpTests
{
    // What the simulated SDK received: stream events and social-network events, in order.
    private static List<string> Events(int skip = 0) =>
        [.. SimulatedAndroid.PublisherLog.ReadLines().Skip(skip).Where(m => m.Contains(".sendStreamEvent(", StringComparison.Ordinal) || m.Contains(".sendFBEvent(", StringComparison.Ordinal))];

    /// <summary>
    /// The pay threshold is reached by a sum: 2.49 alone stays below 4.99, and 2.49 + 2.50 reaches
    /// it. The second purchase of item 902 and the fourth video go past their thresholds and must
    /// add no further line, so the final comparison is of the whole ordered list and not of single
    /// entries.
    /// </summary>
    [Fact]
    public void Funnel_and_milestone_events_go_out_once_each_at_their_thresholds()
    {
        using var game = new InGame();
        // Starting the game may already have written to the log, so its length now is the number
        // of lines that Events skips later.
        var before = SimulatedAndroid.PublisherLog.ReadLines().Length;
        var table = U3DPayConfig.getInstance()!;
        table.GPPayItems.AddRange([new PayItem { chargeId = 901, gpPrice = 2.49f }, new PayItem { chargeId = 902, gpPrice = 2.50f }]);

        SDKInit.SendEnterGameLog(9, false);
        for (var i = 0; i < 4; i++) SDKInit.SendFBEventByVideo();
        SDKInit.SendFBEventByPay(901);
        Assert.DoesNotContain(Events(before), e => e.Contains("TotalPayBy4.99", StringComparison.Ordinal));
        SDKInit.SendFBEventByPay(902);
        SDKInit.SendFBEventByPay(902);

        Assert.Equal(
            ["Analystics.sendStreamEvent(EnterGameLog, 开始游戏, 0)", "GPSDK.sendFBEvent(WatchVideo3TimesLog, )", "GPSDK.sendFBEvent(TotalPayBy4.99, )"],
            Events(before));
    }

    /// <summary>
    /// The running total starts from zero here, so one item at exactly 4.99 shows that the
    /// threshold itself counts and that no earlier purchase is needed.
    /// </summary>
    [Fact]
    public void A_single_purchase_of_the_threshold_price_counts_at_once()
    {
        using var game = new InGame();
        U3DPayConfig.getInstance()!.GPPayItems.Add(new PayItem { chargeId = 903, gpPrice = 4.99f });

        SDKInit.SendFBEventByPay(903);

        Assert.Contains("GPSDK.sendFBEvent(TotalPayBy4.99, )", Events());
    }

    /// <summary>
    /// Runs the purchase through the store and its confirmation dialog instead of calling SDKInit
    /// directly. The refused purchase comes first because the log is read from its start: after an
    /// approved one the event line would be there for good and the negative check could not hold.
    /// </summary>
    [Fact]
    public void An_approved_real_money_purchase_counts_towards_the_pay_event_and_a_refused_one_does_not()
    {
        using var game = new InGame();
        var store = global::App.Instance!.GetComponent<global::Store>()!;
        void Buy(bool approve)
        {
            store.BuyIap(new CurrencyPackData(UConstants.DIAMOND_ID, 300), 1, null);
            game.Host.StepFrame();
            // Single throws unless exactly one such dialog is found, so the frame stepped above
            // has to bring it up, and the steps below have to clear it before the next purchase.
            var dialog = Engine.Core.EngineObject.FindObjectsOfType<Menu.ButtonDialogPopup>().Single(d => d.SceneObject.Name == "SimulatedStoreDialog");
            if (approve) dialog.OnUpgrade();
            else dialog.Dismiss();
            game.Host.Step(2);
        }

        Buy(approve: false);
        Assert.DoesNotContain(Events(), e => e.Contains("TotalPayBy4.99", StringComparison.Ordinal));
        Buy(approve: true);
        Assert.Contains("GPSDK.sendFBEvent(TotalPayBy4.99, )", Events());
    }

    /// <summary>
    /// GetChargePrice gives the bare price and GetChargePriceText the button's text. In the two
    /// domestic editions a plain 0.99 gains its dollar sign only in the button text, while the
    /// other edition shows "USD 0.99" unchanged in both.
    /// </summary>
    [Theory]
    [InlineData(APP_Version.AdEdition, "USD 0.99", "USD 0.99")]
    [InlineData(APP_Version.DomesticAndroid, "0.99", "$0.99")]
    [InlineData(APP_Version.DomesticAndroidPromo, "0.99", "$0.99")]
    public void The_domestic_editions_never_ask_the_store_for_prices(APP_Version edition, string shown, string onButton)
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        SimulatedAndroid.SimulatedJava.Install();
        var app = new SceneObject("App");
        app.AddComponent<UserAppraiseScoreManager>()._appVersion = edition;
        app.AddComponent<SDKInit>();

        host.Step(2);

        Assert.Equal((shown, onButton), (SDKInit.GetChargePrice(101), SDKInit.GetChargePriceText(101)));
    }

    /// <summary>
    /// With frames of 0.1 s the first read falls between the two checks: at 1.85 s videoCoins is
    /// still -1, and at 2.15 s it has become 300.
    /// </summary>
    [Fact]
    public void Until_the_server_data_arrive_the_values_are_read_every_two_seconds_and_after_that_no_more()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        Application.IsEditor = true;
        // A test server that never answers, so only the poll reads.
        TestHelper.Register(new TestModule("UTestHelper.Silent", new Dictionary<string, Func<IUServerTest?>> { ["UServerTest"] = () => new SilentServer() }));
        var init = new SceneObject("App").AddComponent<SDKInit>();
        UServerData.serverDynamicData["VideoCoin"] = "300";

        host.Step(1.85f);
        Assert.Equal(-1, init.videoCoins);
        host.Step(0.3f);
        Assert.Equal(300, init.videoCoins);

        UTessaly.Instance!.onGotPackageListData("{\"status\":1,\"param\":{\"VideoCoin\":\"500\"}}");
        // Written after the delivery on purpose: a poll that was still running would pick up 700
        // within the next 4.1 s, which spans two intervals, so a value that stays at 500 shows it
        // has ended.
        UServerData.serverDynamicData["VideoCoin"] = "700";
        host.Step(4.1f);
        Assert.Equal((true, 500), (init.hasGetPackageData, init.videoCoins));
    }

    [Fact]
    public void The_test_server_client_posts_to_its_platforms_base_address_and_offline_requests_answer_empty_at_once()
    {
        using var host = new TestHost();
        Application.IsEditor = true;
        var http = new ScriptedHttpClient();
        PlatformServices.Http = http;
        PublisherTestAddresses.Current.testServers = ["https://android.test/", "", "", "https://gp.test/"];
        var client = new SceneObject("tools").AddComponent<UServerTest>();
        client.mSDKType = SDKType.GP;
        http.Reply("https://gp.test/a", "{\"status\":1}");
        var answers = new List<string>();

        client.getFromServer_("a", new Dictionary<string, string> { ["extra"] = "x" }, answers.Add);
        host.Step(0.1f);

        var sent = Assert.Single(http.Sent);
        Assert.Equal(("https://gp.test/a", "1", "x"), (sent.Url, sent.Form["unlock"], sent.Form["extra"]));
        Assert.Equal(["{\"status\":1}"], answers);

        // With testInternetPC off, TestOnPC must not reach the HTTP client, so the count of sent
        // requests stays at the one from above.
        new SceneObject("linker").AddComponent<USDKLinker>().testInternetPC = false;
        UTessaly.Instance!.TestOnPC("https://gp.test/rank", nameof(UTessaly.OnGotRankInfo), null);
        Assert.Single(http.Sent);
    }

    /// <summary>
    /// A -1 in the row means that the pay must stay as it was before the calls.
    /// </summary>
    [Theory]
    [InlineData(APP_Version.DomesticAndroidPromo, 300, 7)]
    [InlineData(APP_Version.AdEdition, -1, -1)]
    public void Only_the_promotional_edition_lets_the_server_set_the_video_pay(APP_Version edition, int coins, int diamonds)
    {
        using var game = new InGame();
        new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = edition;
        int Pay(WatchVideoType type, ItemID item) => ADControl.instance.GetWatchVideoReward(type).First(r => r.itemId == item).count;
        var before = (Pay(WatchVideoType.FreeCoins, ItemID.Coin), Pay(WatchVideoType.FreeDiamonds, ItemID.Diamond));

        ADControl.SetVideoRewardByCoinAndDiamond(300, 7);
        // Zero and negative amounts must be ignored: in the promotional edition the pay stays at
        // the 300 and 7 set just before.
        ADControl.SetVideoRewardByCoinAndDiamond(0, -4);

        Assert.Equal((coins < 0 ? before.Item1 : coins, diamonds < 0 ? before.Item2 : diamonds),
            (Pay(WatchVideoType.FreeCoins, ItemID.Coin), Pay(WatchVideoType.FreeDiamonds, ItemID.Diamond)));
    }

    private sealed class SilentServer : IUServerTest
    {
        public void getFromServer_(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback)
        {
        }

        public UServerTestConfig? getConfig() => null;
    }
}
