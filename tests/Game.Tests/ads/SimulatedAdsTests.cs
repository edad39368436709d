/*
 * Drives the simulated Android ad side through the module's own entry points,
 * PlatManager.CurrentPlat and KivAdsAPI. Ad events come back as Java messages to a named scene
 * object, where EventLog writes them down in order. The ad tests call Start, make one request,
 * step time or press keys, and compare the events heard. The configuration tests call InitSDK
 * instead and look at what PushDataManager took in. Overrides are set after the simulated classes
 * are installed and before the call they should affect.
 */
using Engine;
using Engine.Bridge;
using Engine.Core;
using Engine.Devices;
using Engine.Hosting;
using KivAdModule;
using KivAdModule.Core;
using KivAdModule.Items;
using KivAdModule.Plat;
using SimulatedAndroid;
using Xunit;

namespace Game.Tests.Ads;

public sealed class SimulatedAdsTests
{
    /// <summary>Stands where the module's event receiver will: it hears the simulated side's ad events in order.</summary>
    private sealed class EventLog : Component
    {
        public readonly List<string> Heard = [];

        /// <summary>
        /// The bridge finds the receiver by object and method name, so these method names must
        /// match the events exactly. The text that comes along is ignored.
        /// </summary>
        [JavaMessage]
        public void onLoadSuccess(string text) => Heard.Add("onLoadSuccess");

        [JavaMessage]
        public void onLoadFail(string text) => Heard.Add("onLoadFail");

        [JavaMessage]
        public void onStartShow(string text) => Heard.Add("onStartShow");

        [JavaMessage]
        public void onPlaySuccess(string text) => Heard.Add("onPlaySuccess");

        [JavaMessage]
        public void onPlayFail(string text) => Heard.Add("onPlayFail");

        [JavaMessage]
        public void onClose(string text) => Heard.Add("onClose");
    }

    private sealed class BackKeyReader : Component
    {
        public int BackPresses;

        protected override void Update()
        {
            // Looks at both edges of the key, so a press that leaks to the game is noticed even if
            // only its release gets through.
            if (Input.GetKeyUp(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Escape)) BackPresses++;
        }
    }

    private static (TestHost Host, EventLog Events) Start(string overrides)
    {
        var host = new TestHost();
        SimulatedJava.Install();
        SimulatedAds.Overrides = overrides;
        // The object's name and the string given to setEventObjName must be the same, or no event
        // reaches the log. The caller owns the returned host and disposes it.
        var events = new SceneObject("AdEvents").AddComponent<EventLog>();
        PlatManager.CurrentPlat.setEventObjName("AdEvents");
        return (host, events);
    }

    private static AdDetail Unit(AdType type) => new() { mAdPlat = "brightreel", mAdUnitID = "u-" + type, mAdUnitType = type, mAdUnitLimit = 3 };

    private static void Press(TestHost host, KeyCode key)
    {
        // Down and up each get a frame of their own, so code that polls once per frame can see
        // both edges.
        host.Engine.Input.SetKey(key, true);
        host.StepFrame();
        host.Engine.Input.SetKey(key, false);
        host.StepFrame();
    }

    [Theory]
    [InlineData(false, new[] { "onStartShow", "onPlaySuccess", "onClose" })]
    [InlineData(true, new[] { "onStartShow", "onPlayFail", "onClose" })]
    public void A_test_video_seen_to_the_end_succeeds_and_one_closed_early_fails(bool closeEarly, string[] expected)
    {
        var (host, events) = Start("videoSeconds=2");
        using var _ = host;
        var game = new SceneObject("Game").AddComponent<BackKeyReader>();
        PlatManager.CurrentPlat.ShowAd(-1, AdType.Video, Unit(AdType.Video));
        // The bar counts real time, so a paused game does not hold it up.
        Time.TimeScale = 0f;

        // The video lasts 2 seconds: back after 1 second ends in onPlayFail, after 2.5 seconds in
        // onPlaySuccess. Running to the end does not close the overlay; the key press does.
        host.Step(closeEarly ? 1 : 2.5);
        Assert.True(SimulatedAdOverlay.IsOpen);
        Press(host, KeyCode.Escape);
        host.StepFrames(2);

        Assert.Equal(expected, events.Heard);
        Assert.False(SimulatedAdOverlay.IsOpen);
        // The overlay has to keep the press from the game, and once closed it must let go of the
        // input again.
        Assert.Equal(0, game.BackPresses);
        Assert.False(Input.IsHeld);
    }

    [Fact]
    public void A_test_card_cannot_be_closed_before_two_seconds()
    {
        var (host, events) = Start("");
        using var _ = host;
        PlatManager.CurrentPlat.ShowAd(100, AdType.AD, Unit(AdType.AD));

        host.Step(1);
        // This press comes after about 1 second and must do nothing. The next comes after more
        // than 2.2 seconds and closes the card, so no onPlayFail appears in between.
        Press(host, KeyCode.Escape);
        Assert.True(SimulatedAdOverlay.IsOpen);
        host.Step(1.2);
        Press(host, KeyCode.Escape);
        host.StepFrame();

        Assert.Equal(["onStartShow", "onPlaySuccess", "onClose"], events.Heard);
    }

    [Theory]
    [InlineData("fillRate=1,loadDelay=0.5", "onLoadSuccess")]
    [InlineData("fillRate=0,loadDelay=0.5", "onLoadFail")]
    [InlineData("fillRate=1,loadFailures=true", "onLoadFail")]
    [InlineData("silentLoads=true", null)]
    public void Loads_answer_after_their_delay_by_the_fill_rate(string overrides, string? answer)
    {
        var (host, events) = Start(overrides);
        using var _ = host;
        // Two units are asked for, and each answers for itself, so the expected event appears
        // twice.
        PlatManager.CurrentPlat.LoadAd(AdType.Video, [Unit(AdType.Video), Unit(AdType.ScreenVideo)]);

        // 0.3 seconds is short of the 0.5 second delay. The loadFailures row sets no delay, so it
        // relies on the default lying between 0.3 and 3.3 seconds.
        host.Step(0.3);
        Assert.Empty(events.Heard);
        host.Step(3);

        Assert.Equal(answer is null ? [] : [answer, answer], events.Heard);
    }

    [Fact]
    public void A_failing_play_shows_nothing()
    {
        var (host, events) = Start("playFailure=true");
        using var _ = host;
        PlatManager.CurrentPlat.ShowAd(-1, AdType.Video, Unit(AdType.Video));
        host.StepFrame();

        Assert.False(SimulatedAdOverlay.IsOpen);
        // A failed play skips onStartShow but still ends with onClose.
        Assert.Equal(["onPlayFail", "onClose"], events.Heard);
    }

    [Fact]
    public void The_shipped_configuration_gives_both_pools_and_every_interstitial_site()
    {
        using var host = new TestHost();
        SimulatedJava.Install();
        KivAdsAPI.InitSDK();
        host.RunUntil(PushDataManager.HasData, timeoutSeconds: 5);

        foreach (var pool in new[] { AdType.Video, AdType.AD })
        {
            var ecpms = PushDataManager.mAdMap[pool].Select(u => u.mAdUnitECPM).ToList();
            Assert.InRange(ecpms.Count, 3, 5);
            // Sorted from high to low and, by the next check, without duplicates: each unit must
            // have a strictly lower value than the one before.
            Assert.Equal(ecpms.OrderDescending(), ecpms);
            Assert.Equal(ecpms.Count, ecpms.Distinct().Count());
        }
        Assert.Equal([.. Enumerable.Range(1, 20), 100], PushDataManager.mConvertParams.Keys.Order());
        // The simulated server stamps its own date, which starts the module's clock.
        Assert.True(KivAdsAPI.TimeSinceGetAdConfig >= 0);
    }

    [Theory]
    [InlineData("config=broken")]
    [InlineData("config=empty")]
    public void Without_a_usable_server_answer_the_default_configuration_serves(string overrides)
    {
        using var host = new TestHost();
        SimulatedJava.Install();
        SimulatedAds.Overrides = overrides;
        KivAdsAPI.InitSDK();
        host.Step(2);

        // Only config=empty ends with data; after config=broken HasData stays false. In both cases
        // the clock has not started, which reads as -1.
        Assert.Equal(overrides == "config=empty", PushDataManager.HasData());
        Assert.Equal(-1, KivAdsAPI.TimeSinceGetAdConfig);
    }

    /// <summary>
    /// Spaces after a comma are allowed. Refused are a fill rate above 1, a video of zero seconds,
    /// an unknown key and a key without a value.
    /// </summary>
    [Theory]
    [InlineData("fillRate=0.2, videoSeconds=3", true)]
    [InlineData("config=empty,silentLoads=true", true)]
    [InlineData("fillRate=2", false)]
    [InlineData("videoSeconds=0", false)]
    [InlineData("colour=red", false)]
    [InlineData("loadDelay", false)]
    public void Launch_overrides_are_checked(string overrides, bool accepted)
    {
        var copy = new SimulatedAdsData().With(overrides, out var error);
        // Exactly one of the two is null: a refused text gives an error and no copy.
        Assert.Equal(accepted, copy is not null);
        Assert.Equal(accepted, error is null);
    }
}
