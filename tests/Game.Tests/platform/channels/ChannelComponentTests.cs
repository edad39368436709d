/*
 * Feeds server answers to the channel component, directly or by bridge message, and checks the
 * player's balances, the server settings and the tips shown. Calls made directly on the component
 * take effect at once, whereas bridge messages, account requests and store dialogs need the host
 * stepped before their result can be seen. Each test starts its own game and swaps in a scripted
 * network that is reachable until a test turns it off. Tips are read back from the captured log.
 */
using Engine;
using Engine.Bridge;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Tests.Data;
using RARUDodav;

namespace Game.Tests.Platform;

/// <summary>The channel component in the booted game, against the simulated account service.</summary>
public sealed class ChannelComponentTests : IDisposable
{
    private readonly InGame _game = new();
    private readonly ScriptedNetworkMonitor _network = new() { Reachability = NetworkReachability.LocalNetwork };
    private readonly LogCapture _log = Log.Capture();

    /// <summary>
    /// Field initialisers run before this body, so the game has already been started when its
    /// network is replaced.
    /// </summary>
    public ChannelComponentTests() => PlatformServices.Network = _network;

    public void Dispose()
    {
        // The capture ends first, so nothing logged while the game shuts down is recorded.
        _log.Dispose();
        _game.Dispose();
    }

    private static UTessaly Channel => UTessaly.Instance!;

    private static UserSelf.Profile User => InGame.User;

    /// <summary>
    /// Rebuilt from the log at each read, so it includes tips raised since the last one. The prefix
    /// "Layer tip: " is 11 characters long, which is what the slice cuts off.
    /// </summary>
    private List<string> Tips => [.. _log.Messages(LogLevel.Info).Where(m => m.StartsWith("Layer tip: ", StringComparison.Ordinal)).Select(m => m[11..])];

    [Fact]
    public void Server_data_set_the_confirmation_and_the_server_time_and_the_older_key_decides_without_the_newer()
    {
        // Both keys are present and disagree: showConfigDialog 0 wins over isShowCostConfirm 1, so
        // no confirmation is needed. The appLog value is sent as text but read back as the integer
        // 7.
        Channel.onGotPackageListData("{\"status\":1,\"param\":{\"showConfigDialog\":0,\"isShowCostConfirm\":1,\"datetimes\":\"2026-07-01 08:30:00\",\"appLog\":\"7\"}}");
        Assert.False(UServerData.isNeedCurrencyConfirm);
        Assert.Equal(new DateTime(2026, 7, 1, 8, 30, 0), UTessaly.startTime);
        Assert.Equal(7, UPlayerUtils.GetInt(UTessaly.AppLogKey, 0));

        // With only the older key left, its value decides, and text "1" counts like the number. A
        // time that cannot be parsed keeps the earlier one.
        Channel.onGotPackageListData("{\"status\":1,\"param\":{\"isShowCostConfirm\":\"1\",\"datetimes\":\"not a time\"}}");
        Assert.True(UServerData.isNeedCurrencyConfirm);
        Assert.Equal(new DateTime(2026, 7, 1, 8, 30, 0), UTessaly.startTime);
    }

    [Fact]
    public void Empty_server_data_still_raise_the_event_and_answer_the_waiting_caller_once()
    {
        var heard = new List<string>();
        UListeners.OnGotPackageListData += () => heard.Add("event");
        // The waiting caller is served once, after the event. The event is raised for both
        // answers, which gives event, answer, event.
        Channel.getPackageListData(text => heard.Add("answer '" + text + "'"));

        Channel.onGotPackageListData("");
        Channel.onGotPackageListData("");

        Assert.Equal(["event", "answer ''", "event"], heard);
    }

    [Fact]
    public void In_the_editor_the_test_parameter_reaches_the_settings_but_not_the_stored_parameters()
    {
        Application.IsEditor = true;
        // The linker's test pair replaces the server's value only where settings are applied: the
        // server sends 1, the pair says "0", and the confirmation goes off while the stored
        // parameter still reads 1.
        USDKLinker.Instance!.testParamKey = "showConfigDialog";
        USDKLinker.Instance.testParamValue = "0";

        Channel.onGotPackageListData("{\"status\":1,\"param\":{\"showConfigDialog\":1}}");

        Assert.False(UServerData.isNeedCurrencyConfirm);
        Assert.Equal(1, UServerData.GetServerParamI("showConfigDialog", 0));
    }

    [Fact]
    public void A_reward_adds_items_and_opens_levels_and_a_refused_one_grants_nothing()
    {
        var diamonds = User.HardCurrency;
        var granted = new List<string>();
        UListeners.OnGotServerRewardData += granted.Add;

        // The first line adds 100 diamonds; the second opens the next 12 levels, and that number
        // is filled into the tip.
        Channel.giveUserReward("{\"status\":1,\"data\":[\"1_1_100\",\"3_0_12\"]}");
        Assert.Equal(diamonds + 100, User.HardCurrency);
        Assert.Contains(Localization.Get("OpenLevelTip").Replace("{0}", "12", StringComparison.Ordinal), Tips[0], StringComparison.Ordinal);
        Assert.Single(granted);

        Channel.giveUserReward("{\"status\":\"0\",\"data\":[\"1_1_100\"]}");
        Assert.Equal(diamonds + 100, User.HardCurrency);
        Assert.Equal(Localization.Get("InvalidTip"), Tips[^1]);
        // The reward event is for granted rewards only, so the refused message shows a tip but
        // adds no second entry.
        Assert.Single(granted);
    }

    /// <summary>
    /// Several rows put a good line before the bad one. The balances must still not move, so the
    /// whole message has to be checked before its first line is granted.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":1,\"data\":[\"1_1_10\",\"1_98765_5\"]}")] // an item the game does not have
    [InlineData("{\"status\":1,\"data\":[\"1_1_10\",\"1_2_-5\"]}")] // a negative count
    [InlineData("{\"status\":1,\"data\":[\"7_1_10\"]}")] // an unknown kind
    [InlineData("{\"status\":1,\"data\":[\"1_1_100001\"]}")] // above the cap
    [InlineData("{\"status\":1,\"data\":[\"1_1_ten\"]}")]
    [InlineData("{\"data\":[\"1_1_10\"]}")] // no status
    public void A_forged_reward_grants_none_of_its_lines_and_says_it_was_invalid(string message)
    {
        var (diamonds, coins) = (User.HardCurrency, User.SoftCurrency);

        Channel.giveUserReward(message);

        Assert.Equal((diamonds, coins), (User.HardCurrency, User.SoftCurrency));
        Assert.Equal([Localization.Get("InvalidTip")], Tips);
    }

    [Fact]
    public void A_gift_code_grants_once_for_its_request_and_the_same_code_again_is_invalid()
    {
        var diamonds = User.HardCurrency;
        var answers = new List<(bool Ok, string Text)>();

        // The callback also receives the answer's text, which is kept here to be delivered a
        // second time.
        RARUDodav.UCommon.GetCDKeyData("SteadyAim", (ok, text) => answers.Add((ok, text)));
        _game.Host.Step(1);
        Assert.Equal(diamonds + 20, User.HardCurrency);
        var (ok, text) = Assert.Single(answers);
        Assert.True(ok);

        // The same answer delivered again, with no code pending, grants nothing.
        Channel.OnGotCDKeyData(text);
        // A bridge message is queued, so a frame has to pass before its effect, or lack of one,
        // can be checked.
        JavaBridge.SendMessage(SDKLinkUI.ObjectName, nameof(UTessaly.OnGotCDKeyData), text);
        _game.Host.StepFrame();
        Assert.Equal(diamonds + 20, User.HardCurrency);

        // Codes are matched without regard to case: the upper-case spelling counts as the code
        // already used, and the request fails.
        RARUDodav.UCommon.GetCDKeyData("STEADYAIM", (ok2, text2) => answers.Add((ok2, text2)));
        _game.Host.Step(1);
        Assert.Equal(diamonds + 20, User.HardCurrency);
        Assert.False(answers[^1].Ok);
        Assert.Equal(Localization.Get("InvalidTip"), Tips[^1]);
    }

    [Fact]
    public void Offline_a_gift_code_or_a_nickname_asks_nothing_and_says_the_network_is_down()
    {
        _network.Reachability = NetworkReachability.None;
        var answers = new List<(bool, string)>();

        RARUDodav.UCommon.GetCDKeyData("LONGSHOT", (ok, text) => answers.Add((ok, text)));
        UUser.UpdateNickName("Quiet Hawk", "", (ok, text) => answers.Add((ok, text)));
        _game.Host.Step(1);

        // The two requests fail with different texts for their callers, while the player sees the
        // same tip for both.
        Assert.Equal([(false, "网络异常"), (false, "网络无连接")], answers);
        Assert.Equal([Localization.Get("NetErrorTip"), Localization.Get("NetErrorTip")], Tips);
        // No receiver with the gift code prefix exists, which shows that the request stopped
        // before it was sent.
        Assert.Null(SceneObject.FindObjectsOfType<OnStringResult>().FirstOrDefault(r => r.SceneObject.Name.StartsWith("SDK_CDKEY_RESULT__", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_refused_nickname_shows_the_sensitive_word_tip_and_fails()
    {
        var answers = new List<bool>();

        UUser.UpdateNickName("TheAdmin", "", (ok, _) => answers.Add(ok));
        _game.Host.Step(1);

        Assert.Equal([false], answers);
        Assert.Equal([Localization.Get("SensitiveWordTip")], Tips);
        // A refused name must not mark the nickname as changed.
        Assert.False(UUser.IsNicknameMofifed);
    }

    [Fact]
    public void A_consumption_sent_to_the_facade_receiver_takes_the_coins()
    {
        // Tops up the balance so that the 150 coins can be paid whatever the player starts with.
        User.SoftCurrency += 500;
        var coins = User.SoftCurrency;

        JavaBridge.SendMessage(SDKCallbackInf.ObjectName, "reduceUserItems", "2_150");
        _game.Host.StepFrame();

        Assert.Equal(coins - 150, User.SoftCurrency);
    }

    [Fact]
    public void The_layer_objects_are_built_once_also_after_a_mission_and_back()
    {
        // Goes from the started game to a mission and back to the menus, since scene changes are
        // where the layer's objects could be lost or built again.
        var toLevel = global::App.LoadSceneAsync(App.Boot.BootFixture.Level, unloadCurrentFirst: true)!;
        _game.Host.RunUntil(() => toLevel.IsDone);
        var toMenus = global::App.LoadSceneAsync(GameScenes.Menus)!;
        _game.Host.RunUntil(() => toMenus.IsDone);
        _game.Host.Step(1);

        string[] names = [SDKLinkUI.ObjectName, UJavaInterface.ObjectName, USDKManager.ObjectName, SDKCallbackInf.ObjectName];
        // Inactive objects are included, so a hidden duplicate counts as well.
        var all = SceneObject.FindObjectsOfType<Transform>(includeInactive: true).Select(t => t.SceneObject.Name).ToList();
        // Compares one count per name with a list of ones, so a failure shows which object is
        // missing or doubled.
        Assert.Equal(names.Select(_ => 1), names.Select(name => all.Count(n => n == name)));
        Assert.Single(SceneObject.FindObjectsOfType<UTessaly>(includeInactive: true));
        Assert.Single(SceneObject.FindObjectsOfType<USDKLinker>(includeInactive: true));
    }

    [Fact]
    public void A_discount_pays_the_pay_tables_reward_for_its_charge_and_an_unknown_charge_starts_nothing()
    {
        var diamonds = User.HardCurrency;
        var results = new List<bool>();

        // An unknown charge is refused within the call itself: the callback has its false before
        // any frame runs.
        Channel.CallDiscount("{\"chargeId\":777,\"data\":\"1_1_99999\",\"reqCode\":3}", results.Add);
        Assert.Equal([false], results);
        Assert.Equal(Localization.Get("InvalidTip"), Tips[^1]);

        // The message asks for far more than the charge sells; the pay table's 300 diamonds are what the player gets.
        Channel.CallDiscount("{\"chargeId\":102,\"data\":\"1_1_99999\",\"reqCode\":4}", results.Add);
        // The store dialog can be found only after a frame; its upgrade button confirms the
        // purchase, and the result follows in later steps.
        _game.Host.StepFrame();
        Engine.Core.EngineObject.FindObjectsOfType<Menu.ButtonDialogPopup>().Single(d => d.SceneObject.Name == "SimulatedStoreDialog").OnUpgrade();
        _game.Host.Step(1);

        Assert.Equal([false, true], results);
        Assert.Equal(diamonds + 300, User.HardCurrency);
        // The component keeps the request code of the latest discount, 4 here.
        Assert.Equal(4, Channel.reqCode);
    }
    /// <summary>
    /// These messages carry no reward data, so whatever is granted can come only from the charge. A
    /// row with 0 coins also checks that the coin balance stays as it was.
    /// </summary>
    [Theory]
    [InlineData(301, 10000, 100)] // the starter gift pack: a rifle, coins and diamonds
    [InlineData(309, 0, 100)] // the store's monthly card pack
    public void A_discount_on_a_pack_charge_grants_the_pack_the_charge_sells(int chargeId, int coins, int diamonds)
    {
        var (coinsBefore, diamondsBefore) = (User.SoftCurrency, User.HardCurrency);
        var results = new List<bool>();

        Channel.CallDiscount("{\"chargeId\":" + chargeId + ",\"reqCode\":5}", results.Add);
        _game.Host.StepFrame();
        Engine.Core.EngineObject.FindObjectsOfType<Menu.ButtonDialogPopup>().Single(d => d.SceneObject.Name == "SimulatedStoreDialog").OnUpgrade();
        _game.Host.Step(1);

        Assert.Equal([true], results);
        Assert.Equal((coinsBefore + coins, diamondsBefore + diamonds), (User.SoftCurrency, User.HardCurrency));
    }
}
