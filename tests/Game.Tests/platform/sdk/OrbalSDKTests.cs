/*
 * Tests the static OrbalSDK facade: its start, the calls it forwards to Java, server parameters,
 * and events that arrive before anyone listens. ScriptedAccountSdk stands on the Java side, so a
 * test starts the facade, sends messages to its receiver objects and reads the recorded calls.
 * Start progress is checked through the log, where each step writes a one-digit line. Events sent
 * early are the delicate part, because the two kinds are kept and replayed by different rules.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Tests.Platform;

public sealed class OrbalSDKTests : IDisposable
{
    private readonly ScriptedAccountSdk _sdk = new();

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void The_facade_starts_its_facets_once_in_order_and_keeps_the_first_open_day()
    {
        _sdk.Host.Clock.LocalOffset = TimeSpan.Zero;
        using var capture = Log.Capture();

        _sdk.StartFacade();
        // A second start must change nothing: initAPI is still called once, and the null does not
        // replace the callback given first.
        OrbalSDK.Init(null);

        Assert.Equal(["1", "2", "3", "4", "5", "6"], capture.Messages(LogLevel.Info).Where(m => m.Length == 1));
        Assert.Single(_sdk.Calls, c => c.Method == "initAPI");
        Assert.Single(EngineObject.FindObjectsOfType<SDKCallbackInf>());
        Assert.Single(EngineObject.FindObjectsOfType<SDKLinkUI>());
        Assert.Same(_sdk.Game, OrbalSDK.mInf);
        // The fourth argument tells Java which scene object receives its callbacks, so it has to
        // match the name of the object created here.
        Assert.Equal(SDKCallbackInf.ObjectName, _sdk.Calls[0].Args[3]);
        var now = Time.Now;
        // Month and day are written without leading zeros, so the third of May ends in 5_3 and not
        // 05_03.
        Assert.Equal($"{now.Year}_{now.Month}_{now.Day}", Preferences.GetString(OrbalSDK.FirstOpenDayKey));
        Assert.True(OrbalSDK.isFirstOpenDay());
        Assert.True(capture.Contains(LogLevel.Error, OrbalSDK.NoPayConfigLine));
    }

    [Fact]
    public void The_offered_account_calls_forward_with_their_fixed_arguments()
    {
        _sdk.StartFacade();
        using var capture = Log.Capture();

        OrbalSDK.ShareFacebookDynmic(null);
        OrbalSDK.showToast("hello");
        // The resource does not exist, so an error is logged. The text is held back and no dialog
        // opens until the refusal below arrives.
        OrbalSDK.checkObbStoragePermission("Obb/NoSuchResource", "Allow storage to play");
        Assert.DoesNotContain(_sdk.Calls, c => c.Method == "showDialog");
        _sdk.Send(SDKLinkUI.ObjectName, "RefuseStoragePermission", "");

        Assert.Equal("dynmic", _sdk.Calls.Single(c => c.Method == "shareFBWithCallback").Args[2]);
        Assert.True(capture.Contains(LogLevel.Info, "ShowToast: hello"));
        Assert.Equal(["hello"], _sdk.Calls.Where(c => c.Method == "showToastT").Select(c => c.Args[0]));
        Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("Obb/NoSuchResource", StringComparison.Ordinal));
        Assert.Equal(["Allow storage to play"], _sdk.Calls.Where(c => c.Method == "showDialog").Select(c => c.Args[0]));
    }

    [Fact]
    public void A_failing_facet_start_is_logged_and_leaves_the_earlier_facets_started()
    {
        // The exception passes out of the recorded Java call into the start of the facade, which
        // has to catch it and log its message.
        _sdk.OnCall = (method, _) =>
        {
            if (method == "initAPI") throw new InvalidOperationException("no activity");
        };
        using var capture = Log.Capture();

        _sdk.StartFacade();

        Assert.True(capture.Contains(LogLevel.Warning, "Init OrbalSDK Fail:no activity"));
        Assert.Equal(["1", "2"], capture.Messages(LogLevel.Info).Where(m => m.Length == 1));
        // The ad module comes last, so it never started: a video answers as not played.
        var results = new List<(bool, PushType, AdPlayResultCode, int)>();
        OrbalSDK.ShowAdAndVideo(-1, (ok, kind, code, n) => results.Add((ok, kind, code, n)));
        Assert.Equal([(false, PushType.Video, AdPlayResultCode.Unknown, 0)], results);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("-3", false)]
    [InlineData("true", true)] // not an integer: the default
    public void A_server_flag_is_an_integer_above_zero(string value, bool expected)
    {
        _sdk.StartFacade();
        Deliver("{\"status\":1,\"param\":{\"flag\":\"" + value + "\"}}");

        // The default passed is true, so the false results for 0 and -3 must come from the parsed
        // value. The text "true" is no integer and gets the default.
        Assert.Equal(expected, OrbalSDK.GetServerParamB("flag", true));
        Assert.False(OrbalSDK.GetServerParamB("missing", false));
    }

    [Fact]
    public void Server_parameters_keep_their_texts_and_a_remote_value_wins()
    {
        _sdk.StartFacade();
        var arrivals = new List<string>();
        OrbalSDK.OnGotPackageListDataEvent += arrivals.Add;
        // The values mix a number, a numeric text, a list and a plain text. The list reads back as
        // its JSON text, and asking for "x" as an integer gives the default 7.
        Deliver("{\"status\":1,\"param\":{\"VideoCoin\":300,\"LevelAwards\":\"0.5\",\"list\":[1,2],\"name\":\"x\"}}");
        // An empty delivery still raises the event, which makes two arrivals, but it does not
        // clear the parameters stored before.
        Deliver("");

        Assert.Equal(300, OrbalSDK.GetServerParamI("VideoCoin", -1));
        Assert.Equal(0.5f, OrbalSDK.GetServerParamF("LevelAwards", 0.8f));
        Assert.Equal("[1,2]", OrbalSDK.GetServerParamS("list", ""));
        Assert.Equal(7, OrbalSDK.GetServerParamI("name", 7));
        Assert.Equal(2, arrivals.Count);
        Assert.Contains("VideoCoin", OrbalSDK.serverControlData);

        // Remote values are set after the delivery and take effect without a new one, so they are
        // looked up when a parameter is read. 500 then hides the delivered 300.
        _sdk.RemoteParams["VideoCoin"] = "500";
        _sdk.RemoteParams["name"] = "remote";
        Assert.Equal(500, OrbalSDK.GetServerParamI("VideoCoin", -1));
        Assert.Equal("remote", OrbalSDK.GetServerParamS("name", ""));
    }

    [Fact]
    public void A_missed_order_waits_for_the_first_handler_and_reaches_it_once()
    {
        _sdk.StartFacade();
        // With no handler present the order is kept. The first registration receives it and uses
        // it up, so the second handler hears nothing until order-2. The empty order is not passed
        // on.
        _sdk.Send(SDKLinkUI.ObjectName, "OrbalMissionOrders", "order-1");
        _sdk.Send(SDKLinkUI.ObjectName, "OrbalMissionOrders", "");
        var first = new List<string>();
        var second = new List<string>();

        OrbalSDK.OnOrbalMissOrderEvent += first.Add;
        OrbalSDK.OnOrbalMissOrderEvent += second.Add;
        _sdk.Send(SDKLinkUI.ObjectName, "OrbalMissionOrders", "order-2");

        Assert.Equal(["order-1", "order-2"], first);
        Assert.Equal(["order-2"], second);
    }

    [Fact]
    public void A_refused_storage_permission_before_any_handler_raises_the_event_at_every_registration()
    {
        _sdk.StartFacade();
        _sdk.Send(SDKLinkUI.ObjectName, "RefuseStoragePermission", "");
        var heard = new List<string>();

        // The refusal stays remembered, and each registration raises the event for all handlers
        // present. The first adds "a" and the second adds "a" and "b", which gives three entries.
        OrbalSDK.OnRefuseStoragePermissionEvent += () => heard.Add("a");
        OrbalSDK.OnRefuseStoragePermissionEvent += () => heard.Add("b");

        Assert.Equal(["a", "a", "b"], heard);
    }

    [Fact]
    public void Charges_are_declined_at_once_and_an_ad_module_without_its_configuration_refuses_the_video()
    {
        _sdk.StartFacade();
        var charges = new List<bool>();
        var ready = new List<bool>();
        var videos = new List<(bool, PushType, AdPlayResultCode)>();

        // No host step follows these three calls, so their callbacks must have run before each
        // call returned.
        OrbalSDK.DoCharge(3, true, 501, 1, charges.Add);
        OrbalSDK.checkIsVideoReady(ready.Add);
        // The kind 2 is answered as PushType.AD, whereas -1 in the failed-start test above is
        // answered as PushType.Video.
        OrbalSDK.ShowAdAndVideo(2, (ok, kind, code, _) => videos.Add((ok, kind, code)));

        Assert.Equal([false], charges);
        Assert.Equal([false], ready);
        Assert.Equal([(false, PushType.AD, AdPlayResultCode.Unknown)], videos);
    }

    /// <summary>
    /// Sends package data the way Java does, by object and method name, and returns after a frame
    /// has passed. The facade must have been started, since that creates the receiving object.
    /// </summary>
    private void Deliver(string text) => _sdk.Send(SDKCallbackInf.ObjectName, "onGotPackListData", text);
}
