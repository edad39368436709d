/*
 * Exercises the scene objects that receive answers from the platform side. A message is addressed
 * by object name and method name, and the tests look at what reached the scripted game: parsed
 * reward items, tips or callback results. The facade is started before each test, because its
 * shared receivers must exist before anything is sent to them. Other receivers are made for one
 * request and must vanish after their answer. The last test instead calls the proxy from a second
 * thread while the main thread keeps changing the game.
 */
using Engine.Bridge;
using Engine.Core;
using UCommonModule;

namespace Game.Tests.Platform;

public sealed class BridgeCallbackTests : IDisposable
{
    private readonly ScriptedAccountSdk _sdk = new();

    public BridgeCallbackTests() => _sdk.StartFacade();

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// A line reads as kind_item_count. With kind 3 the item part selects the meaning: -1 unlocks
    /// all levels, 0 the next ones, 1 up to a level, and another id such as 5 is a plain item. A
    /// kind that is no number reads as 0 and becomes UnknownType.
    /// </summary>
    [Theory]
    [InlineData("3_5_1", 3, 5, 1, GRewardType.AddItem)]
    [InlineData("2_501_1", 2, 501, 1, GRewardType.UpgradeItem)]
    [InlineData("x_1_1", 0, 1, 1, GRewardType.UnknownType)]
    [InlineData("3_-1_0", 3, -1, 0, GRewardType.UnlockAllLevels)]
    [InlineData("3_0_2", 3, 0, 2, GRewardType.UnlockNextLevels)]
    [InlineData("3_1_4", 3, 1, 4, GRewardType.UnlockToLevel)]
    public void A_reward_line_reads_as_its_kind_item_and_count(string line, int typeId, int itemId, int count, GRewardType type)
    {
        // The tested line comes second, so reading it at index 1 also shows that the order of the
        // lines is kept.
        var message = "{\"status\":1,\"data\":[\"1_2_30\",\"" + line + "\"]}";
        _sdk.Send(SDKCallbackInf.ObjectName, "giveUserReward", message);

        // The game gets the raw message together with the parsed items.
        var (data, items) = Assert.Single(_sdk.Game.ServerData);
        Assert.Equal(message, data);
        Assert.Equal(2, items!.Count);
        Assert.Equal((typeId, itemId, count, type), (items[1].typeId, items[1].itemId, items[1].count, items[1].type));
    }

    /// <summary>
    /// Status 0 refuses whether it is sent as a number or as text, and a missing status refuses
    /// too.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":1,\"data\":[\"1_2_30\",\"1_2\"]}")] // a two-part line stops the whole message
    [InlineData("{\"status\":\"0\",\"data\":[\"1_2_30\"]}")]
    [InlineData("{\"status\":0,\"data\":[\"1_2_30\"]}")]
    [InlineData("{\"data\":[\"1_2_30\"]}")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void A_refused_or_malformed_reward_grants_nothing_and_the_receiver_stays_usable(string message)
    {
        _sdk.Send(SDKCallbackInf.ObjectName, "giveUserReward", message);
        Assert.Empty(_sdk.Game.ServerData);
        Assert.Empty(_sdk.Game.Tips);

        // A good status without data still reaches the game, with null items and not an empty
        // list. It also proves that the bad message did not break the receiver.
        _sdk.Send(SDKCallbackInf.ObjectName, "giveUserReward", "{\"status\":1}");
        Assert.Null(Assert.Single(_sdk.Game.ServerData).Items);
    }

    [Fact]
    public void Consumptions_and_rewards_sent_to_the_shared_receiver_reach_the_game_once()
    {
        // A consumption has only two parts, item and count: "2_150" is 150 of item 2. No kind is
        // sent, so typeId stays 0 and the type is set to ConsumeItem.
        _sdk.Send(SDKLinkUI.ObjectName, "reduceUserItems", "2_150");
        _sdk.Send(SDKLinkUI.ObjectName, "AddItem", "{\"status\":1,\"data\":[\"1_1_10\"]}");
        // A count that is no number and an empty message are both dropped, which leaves two
        // deliveries below.
        _sdk.Send(SDKLinkUI.ObjectName, "reduceUserItems", "2_lots");
        _sdk.Send(SDKLinkUI.ObjectName, "reduceUserItems", "");

        Assert.Equal(2, _sdk.Game.ServerData.Count);
        var consumed = Assert.Single(_sdk.Game.ServerData[0].Items!);
        Assert.Equal((2, 150, 0, GRewardType.ConsumeItem), (consumed.itemId, consumed.count, consumed.typeId, consumed.type));
        Assert.Equal(10, Assert.Single(_sdk.Game.ServerData[1].Items!).count);
    }

    /// <summary>
    /// Unlike a plain reward message, which stays silent when malformed, an unreadable gift code
    /// answer must tell the player something.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"0\"}", true)]
    [InlineData("", true)]
    [InlineData("not json", true)]
    [InlineData("{\"status\":1,\"data\":[\"1_1_5\"]}", false)]
    public void A_gift_code_answer_that_grants_nothing_says_the_code_is_invalid(string answer, bool invalid)
    {
        _sdk.Send(SDKCallbackInf.ObjectName, "onGotCDKey", answer);

        // Each answer leads to either a tip or a delivery, not to both.
        Assert.Equal(invalid ? ["Invalid Code"] : [], _sdk.Game.Tips);
        Assert.Equal(invalid ? 0 : 1, _sdk.Game.ServerData.Count);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("abc", false)]
    public void A_share_answer_of_one_is_a_share_made_and_the_receiver_always_goes(string answer, bool shared)
    {
        var results = new List<bool>();
        OrbalSDK.ShareFacebook(results.Add, "shot.png");
        // Only the prefix of the receiver's name is fixed, so the full name has to be looked up
        // before an answer can be sent to it.
        var name = _sdk.ReceiverOf("shareFBWithCallback", 0);
        Assert.StartsWith("Share_Facebook_Callback_", name);

        _sdk.Send(name, "OnResult", answer);

        Assert.Equal([shared], results);
        // The object is gone after a refusal or an unreadable answer as well, so failed shares
        // leave no receivers behind.
        Assert.Null(SceneObject.Find(name));
    }

    [Fact]
    public void A_receiver_maker_without_a_function_makes_nothing_but_the_facade_library_makes_one_anyway()
    {
        // An empty name tells the caller that no receiver exists.
        Assert.Equal("", UTools_StringCallback.newInstance("arena", null));
        Assert.Equal("", InterfaceCallbackCreator.createCallback("arena", null));

        // Here a missing function still yields a live object, which must accept its answer without
        // a callback and then remove itself.
        var silent = OnStringResult.createCallback("delMails", null);
        Assert.StartsWith("delMails_Result_Callback_", silent.SceneObject.Name);
        _sdk.Send(silent.SceneObject.Name, "OnResult", "{}");
        Assert.False(silent.SceneObject.IsAlive());
    }

    [Fact]
    public void Two_requests_of_one_tag_in_one_tick_get_receivers_of_their_own()
    {
        var heard = new List<string>();
        // No frame passes between the two calls, so a name built from the tag and the current tick
        // alone would collide, and an answer could reach the wrong caller.
        var first = UTools_StringCallback.newInstance("rank", t => heard.Add("first " + t));
        var second = UTools_StringCallback.newInstance("rank", t => heard.Add("second " + t));
        Assert.NotEqual(first, second);

        // The answers arrive in reverse order to show that they are matched by name and not by
        // order of request.
        _sdk.Send(second, StringCallbackReceiver.METHOD, "b");
        _sdk.Send(first, StringCallbackReceiver.METHOD, "a");

        Assert.Equal(["second b", "first a"], heard);
    }

    [Fact]
    public void A_receiver_on_the_shared_object_removes_only_itself()
    {
        var shared = SceneObject.Find(SDKLinkUI.ObjectName)!;
        var link = shared.GetComponent<SDKLinkUI>();
        var heard = new List<string>();
        // The receiver joins an object that also carries SDKLinkUI. It may remove only its own
        // component, since destroying the object would take the link with it.
        OnStringResult.attachTo(shared, heard.Add);

        _sdk.Send(SDKLinkUI.ObjectName, "OnResult", "{\"status\":1}");
        // Sent after the first answer has removed the receiver, so it must not be heard.
        _sdk.Send(SDKLinkUI.ObjectName, "OnResult", "again");

        Assert.Equal(["{\"status\":1}"], heard);
        Assert.Null(shared.GetComponent<OnStringResult>());
        Assert.True(link.IsAlive());
        Assert.Same(shared, SceneObject.Find(SDKLinkUI.ObjectName));
    }

    [Fact]
    public void A_typed_receiver_reads_the_answer_into_a_reply()
    {
        var replies = new List<UCommonModule.Models.BaseResult>();
        // The type argument selects the reply class that the answer is parsed into; a status other
        // than 1, here 3, is passed on unchanged.
        var receiver = KivSDKInterface.Internal.KivSDKInterface_StringCallback.createCallback<UCommonModule.Models.BaseResult>("rank", replies.Add);

        _sdk.Send(receiver.SceneObject.Name, StringCallbackReceiver.METHOD, "{\"status\":3,\"msg\":\"ok\"}");

        Assert.Equal((3, "ok"), (Assert.Single(replies).StatusCode, replies[0].Msg));
    }

    [Fact]
    public void The_proxy_answers_a_worker_thread_from_a_whole_published_snapshot_while_the_game_changes()
    {
        // The proxy is the third argument of the recorded initAPI call, the same object that the
        // platform side would call.
        var proxy = (JavaProxy)_sdk.Calls.Single(c => c.Method == "initAPI").Args[2]!;
        Assert.Equal("", proxy.Invoke("getUserData", []));
        var answers = new List<string>();
        // Only the worker adds to the list and the main thread reads it after Join, so the list
        // needs no lock.
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 2000; i++) answers.Add((string)proxy.Invoke("GetActivityNeedDataJson", [])!);
        });

        worker.Start();
        // Runs for as long as the worker does, so the number of frames varies. Both values are set
        // before the frame is stepped; publishing between the two writes would give the worker
        // unequal numbers.
        for (var frame = 1; worker.IsAlive; frame++)
        {
            _sdk.Game.Score = frame;
            _sdk.Game.Level = frame;
            _sdk.Host.StepFrame();
        }
        worker.Join();

        // Score and level change together on the main thread, so a whole snapshot always holds them equal.
        foreach (var answer in answers.Where(a => a != "{}"))
        {
            var values = JsonHelper.ParseToJson(answer)!;
            Assert.Equal(values["score"], values["level"]);
            // The keys are compared in sequence, so a reordered snapshot fails as well as one with
            // a missing key.
            Assert.Equal(["score", "dropCount", "level", "dayCharge", "totalPrice"], values.Keys);
            Assert.Equal("pack", values["dropCount"]);
        }
    }
}
