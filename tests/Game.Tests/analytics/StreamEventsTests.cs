/*
 * Checks what reaches the Java side when the ready-made game events and the stream calls of the
 * SDK are used. PublisherFacadeFixture starts the SDK over recording classes and clears the calls
 * made by that start, so each test sees its own traffic alone. The tests compare either the text
 * form built by Received or the raw arguments, where the type matters.
 */
using Engine.Storage;

namespace Game.Tests.AnalyticsTests;

/// <summary>The publisher analytics channel and the ready-made game events, as the Java side receives them.</summary>
public sealed class StreamEventsTests : IDisposable
{
    private readonly PublisherFacadeFixture _sdk = new();

    public void Dispose() => _sdk.Dispose();

    private List<string> Received() =>
        _sdk.Publisher.Calls.Select(c => c.Method + "(" + string.Join(", ", c.Args.Select(SimulatedAndroid.PublisherLog.Text)) + ")").ToList();

    [Fact]
    public void A_won_level_shows_its_toast_then_sends_level_achieved_before_its_stream_and_social_events()
    {
        // The win leaves four entries and the loss three, because fb_mobile_level_achieved goes
        // out for the win alone, between its toast and its stream event.
        GameEvents.sendGameResult(12, true);
        GameEvents.sendGameResult(12, false);

        Assert.Equal(
            [
                "showTestToast(关卡结束(12, True)日志发送)",
                """sendFBEvent(fb_mobile_level_achieved, {"fb_level":"12"})""",
                "sendStreamEvent(zLevelSuccess, lv_12, 0)",
                "sendFBEvent(zLevelSuccess_12, )",
                "showTestToast(关卡结束(12, False)日志发送)",
                "sendStreamEvent(zLevelFail, lv_12, 0)",
                "sendFBEvent(zLevelFail_12, )",
            ],
            Received());
    }

    [Fact]
    public void A_first_visit_event_goes_once_per_install_and_is_marked_before_it_goes()
    {
        // Three visits leave one set of three entries: the first stores 1 under the tag in
        // preferences, and the later ones send nothing.
        for (var i = 0; i < 3; i++) GameEvents.sendEnterRolePage();

        Assert.Equal(["sendStreamEvent(FirstLoginRole, , 0)", "sendFBEvent(FirstLoginRole, )", "showTestToast(进入选人界面日志发送)"], Received());
        Assert.Equal(1, Preferences.GetInt(GameEvents.TagPrefix + "FirstLoginRole"));
    }

    [Fact]
    public void The_new_user_flag_reaches_java_as_an_integer_and_empty_charge_views_send_nothing()
    {
        OrbalSDK.SendStreamEvent("AD_Log_Sit_-3", "1", true);
        OrbalSDK.SendStreamEventJson("level_up", "{}", false);
        var analytics = new Analystics();
        analytics.SendViewCharges("store", []);
        analytics.SendViewCharges("store", null);

        // The flag is argument 2, and the type check would fail on a boxed bool: true must arrive
        // as the int 1 and false as 0. The method list also shows that neither the empty nor the
        // null charge view added a call.
        var (stream, json) = (_sdk.Publisher.Calls[0], _sdk.Publisher.Calls[1]);
        Assert.Equal(["sendStreamEvent", "sendStreamEventJson"], _sdk.Publisher.Calls.Select(c => c.Method));
        Assert.Equal(1, Assert.IsType<int>(stream.Args[2]));
        Assert.Equal(0, Assert.IsType<int>(json.Args[2]));
    }
}
