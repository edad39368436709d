/*
 * Covers three kinds of analytics behaviour: a logger that passes events to a Java client through
 * JavaBridge, the short ad codes with the energy reason kept in preferences, and the page ids that
 * ULogPage components carry. The logger tests register a RecordingClient class before
 * StartSession, so that calls land in a list which can be compared in order. Tests that use the
 * bridge, preferences or scene objects open a TestHost first and dispose it when they end; the ad
 * code theory is a plain lookup and needs no host.
 */
using Engine;
using Engine.Bridge;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.AnalyticsTests;

public class LoggerAndMarksTests
{
    [Fact]
    public void A_started_client_is_given_the_activity_then_gets_maps_without_empty_values_and_purchases_with_their_parsed_value()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        var arguments = new List<object?[]>();
        // The test below starts a session without this step and still records init; here the
        // simulated Java side is installed because the activity handed to init is examined as
        // well.
        SimulatedAndroid.SimulatedJava.Install();
        JavaBridge.Register(RecordingClient.Make(calls, arguments));
        var logger = new VarnixAnalyticsLogger();
        logger.StartSession("KEY", true);

        // Four entries go in and one comes out: the empty text, the null and the entry with an
        // empty key are dropped, while 0 is a real value and arrives as the text "0".
        logger.LogEvent("Won", new Dictionary<string, object?> { ["Empty"] = "", ["Null"] = null, [""] = "x", ["Zero"] = 0 }, false);
        logger.PurchaseItemWithValue("x", "abc", "USD");

        Assert.Equal(["init", "tagEvent", "tagEvent"], calls);
        // The client starts on the running activity, whose handle is let go once the call is made.
        var activity = Assert.IsType<JavaObject>(arguments[0][0]);
        Assert.Equal(("android.app.Activity", true, true), (activity.ClassName, activity.IsReleased, arguments[0][1]));
        var map = Assert.IsType<JavaHashMap>(arguments[1][1]);
        Assert.Equal([new("Zero", "0")], map.Entries);
        // "abc" is not a number, so the value argument is 0L, yet the purchase is still sent and
        // keeps the raw text in its map under "v".
        var purchase = arguments[2];
        Assert.Equal("iap", purchase[0]);
        Assert.Null(purchase[2]);
        Assert.Equal(0L, purchase[3]);
        Assert.Contains(new KeyValuePair<string, string>("v", "abc"), ((JavaHashMap)purchase[1]!).Entries);
    }

    [Fact]
    public void Timed_events_are_refused_before_anything_is_sent_and_an_unbound_logger_calls_nothing()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        JavaBridge.Register(RecordingClient.Make(calls));
        var logger = new VarnixAnalyticsLogger();

        // The client class is registered but no session has started, so these three calls must
        // return quietly and leave the list empty.
        logger.LogEvent("Won", new Dictionary<string, object?> { ["A"] = 1 }, false);
        logger.PauseSession();
        logger.SetUserAttributes(new Dictionary<string, object?> { ["A"] = 1 });
        Assert.Empty(calls);

        logger.StartSession("KEY", false);
        // The last argument asks for a timed event. Both LogEvent overloads and EndTimedEvent have
        // to throw before they reach the bridge, or the list would hold more than the init of
        // StartSession.
        Assert.Throws<NotSupportedException>(() => logger.LogEvent("Timed", new Dictionary<string, object?>(), true));
        Assert.Throws<NotSupportedException>(() => logger.LogEvent("Timed", true));
        Assert.Throws<NotSupportedException>(() => logger.EndTimedEvent("Timed"));
        Assert.Equal(["init"], calls);
    }

    /// <summary>
    /// The flag picks the lookup, so one number can have two codes: 4 is "rs" through
    /// VideoEventCode and "d" through EventCode.
    /// </summary>
    [Theory]
    [InlineData(5, false, "u")]
    [InlineData(7, true, "u")]
    [InlineData(4, true, "rs")]
    [InlineData(4, false, "d")]
    public void Ad_events_have_short_codes(int adEvent, bool video, string code) =>
        Assert.Equal(code, video ? AdsAnalytics.VideoEventCode(adEvent) : AdsAnalytics.EventCode(adEvent));

    [Theory]
    [InlineData("Waited", "Video")]
    [InlineData("Refill", "Refill")]
    public void A_closed_video_explains_the_energy_unless_a_refill_did(string before, string after)
    {
        using var host = new TestHost();
        Preferences.SetString("PPEnergy", before);
        AdsAnalytics.TrackVideoAdEvent(0, "menu", AdsAnalytics.kVideoProviderAdColony);
        // Event 2 without a provider must leave PPEnergy as it was. The same event with the
        // provider then turns "Waited" into "Video" but keeps "Refill".
        AdsAnalytics.TrackVideoAdEvent(2, "menu", null);
        Assert.Equal(before, Preferences.GetString("PPEnergy"));
        AdsAnalytics.TrackVideoAdEvent(2, "menu", AdsAnalytics.kVideoProviderAdColony);
        Assert.Equal(after, Preferences.GetString("PPEnergy"));
    }

    [Fact]
    public void A_page_without_a_positive_id_complains_at_each_activation_and_no_page_is_ever_on_top()
    {
        using var host = new TestHost();
        var screen = new SceneObject("Shop");
        // The object is switched off before the component is added, so the page sees just the two
        // activations made while the log is captured, and two errors are expected.
        screen.SetActive(false);
        screen.AddComponent<ULogPage>();
        using var capture = Log.Capture();

        screen.SetActive(true);
        screen.SetActive(false);
        screen.SetActive(true);

        Assert.Equal(2, capture.Messages(LogLevel.Error).Count(m => m.StartsWith("Shop ", StringComparison.Ordinal)));
        ULogPageManager.Instance.Add(7);
        Assert.Equal(-1, ULogPageManager.Instance.TopPageId);
    }

    [Fact]
    public void Every_top_bar_popup_opens_with_a_page_id_of_its_own()
    {
        using var host = new TestHost();
        TopBarTemplates.Register();
        using var capture = Log.Capture();
        var paths = new[]
        {
            TopBarTemplates.NotEnoughEnergy, TopBarTemplates.NotEnoughPVPEnergy, TopBarTemplates.Options, TopBarTemplates.PlayerHead,
            TopBarTemplates.PacksStore, TopBarTemplates.GiftVIP, TopBarTemplates.WatchUnlimitedEnergy,
        };

        var ids = paths.Select(path =>
        {
            var popup = EngineObject.Instantiate(Templates.Get(path)!);
            // The popup is activated while the log is captured, so a page that complains about its
            // id on activation is caught by the last assertion.
            popup.SetActive(true);
            return popup.GetComponent<ULogPage>()!.pageId;
        }).ToList();

        Assert.All(ids, id => Assert.True(id > 0));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain(capture.Messages(LogLevel.Error), m => m.Contains("界面ID", StringComparison.Ordinal));
    }
}
