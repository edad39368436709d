/*
 * Tests RemoteConfig in two roles: decoding named sections of a cached JSON document into classes,
 * and keeping a server time running. Section tests boot the whole game through BootWithCache,
 * while clock tests use StartServerTime, which puts a lone component on a host with a scripted
 * network and a fixed start. Time moves only when a test steps the host, so passes can be counted
 * exactly. Each test leaves its host in _host, and Dispose ends it.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.Data;

public sealed class RemoteConfigTests : IDisposable
{
    private TestHost? _host;

    /// <summary>
    /// The numbers matter: Off is 0, Slow 1 and Fast 2, which is how "2" and 0 are read below.
    /// </summary>
    public enum Pace
    {
        Off,
        Slow,
        Fast,
    }

    /// <summary>
    /// The defaults differ from the documents' Fast and 7, and Slow is not the zero value, so an
    /// untouched section can be told from a decoded or a zeroed one.
    /// </summary>
    public sealed class PaceSection
    {
        public Pace Pace = Pace.Slow;
        public int Count = 3;
        public Pace? Optional;
    }

    public sealed class OtherSection
    {
        public int Count = 1;
    }

    public void Dispose() => _host?.Dispose();

    private RemoteConfig BootWithCache(string? build, string document)
    {
        _host = BootFixture.Game().Prepare();
        // The cache has to be written after Prepare has set up the host and before the boot, which
        // reads it. A null build is accepted by the boot, another build's name is not.
        BootFixture.CacheRemoteConfig(document, build);
        GameBoot.RunToMenus(_host);
        return global::App.RemoteConfig!;
    }

    [Fact]
    public void A_section_is_decoded_once_and_a_section_of_another_class_replaces_it()
    {
        var config = BootWithCache(null, """{"Pace":{"Pace":"Fast","Count":7}}""");
        var first = config.Get<PaceSection>("Pace");
        Assert.Same(first, config.Get<PaceSection>("Pace"));
        Assert.Equal((Pace.Fast, 7), (first.Pace, first.Count));

        var other = config.Get<OtherSection>("Pace");
        Assert.Same(other, config.Get<OtherSection>("Pace"));
        // One decoded object is held per name, so asking as OtherSection dropped the first
        // PaceSection and this call decodes a new one.
        Assert.NotSame(first, config.Get<PaceSection>("Pace"));
    }

    [Fact]
    public void A_document_cached_by_another_build_is_ignored()
    {
        var config = BootWithCache("another build", """{"Pace":{"Pace":"Fast","Count":7}}""");
        var section = config.Get<PaceSection>("Pace");
        Assert.Equal((Pace.Slow, 3), (section.Pace, section.Count));
    }

    // Names are case-sensitive and numbers in text count; anything else leaves the whole section at its defaults.
    [Theory]
    [InlineData("\"Fast\"", Pace.Fast, 7)]
    [InlineData("\"2\"", Pace.Fast, 7)]
    [InlineData("0", Pace.Off, 7)]
    [InlineData("\"fast\"", Pace.Slow, 3)]
    [InlineData("\"Faster\"", Pace.Slow, 3)]
    [InlineData("true", Pace.Slow, 3)]
    public void Enumerations_are_read_by_exact_name_or_number(string json, Pace pace, int count)
    {
        // The value goes in raw, quotes included, for both the plain and the nullable member.
        var config = BootWithCache(null, "{\"Pace\":{\"Pace\":" + json + ",\"Count\":7,\"Optional\":" + json + "}}");
        var section = config.Get<PaceSection>("Pace");
        Assert.Equal((pace, count), (section.Pace, section.Count));
        // Count tells the cases apart: 7 means the section was read, 3 that one bad value also
        // discarded the good Count and left Optional null.
        Assert.Equal(count == 7 ? pace : null, section.Optional);
    }

    private (TestHost Host, RemoteConfig Config, ScriptedNetworkMonitor Network) StartServerTime(string? dateTimes)
    {
        // Quarter-second frames keep every clock reading exact.
        var host = _host = new TestHost(frameSeconds: 0.25f, startUtc: new DateTime(2030, 6, 15, 12, 0, 0));
        var network = new ScriptedNetworkMonitor();
        PlatformServices.Network = network;
        // Delivered before the component exists; null leaves the parameter out altogether.
        if (dateTimes is not null) Game.Tests.Platform.ServerDataFixture.Deliver(RemoteConfig.ServerTimeKey, dateTimes);
        var config = new SceneObject("Config").AddComponent<RemoteConfig>();
        return (host, config, network);
    }

    [Fact]
    public void Offline_every_frame_after_the_first_second_republishes_no_time()
    {
        var (host, config, network) = StartServerTime("2030-06-15 08:00:00");
        network.Reachability = NetworkReachability.None;
        var raised = 0;
        config.ServerDateTimeUpdated += () => raised++;

        // Three quarter-second frames stay inside the first second; the next two reach 1.25
        // seconds, and from then on each frame raises the event.
        host.Step(0.75);
        Assert.Equal(0, raised);
        host.Step(0.5);
        for (var frame = 0; frame < 5; frame++)
        {
            var before = raised;
            host.StepFrame();
            Assert.Equal(before + 1, raised);
        }
        Assert.Null(config.ServerDateTime);
        Assert.False(config.HasInternetConnection);

        // Once a connection comes up the next frame reads the time, and passes become rare.
        network.Reachability = NetworkReachability.MobileData;
        host.StepFrame();
        Assert.Equal(new DateTime(2030, 6, 15, 8, 0, 0, DateTimeKind.Utc), config.ServerDateTime);
        var afterRead = raised;
        host.Step(60);
        Assert.Equal(afterRead, raised);
        host.Engine.SetPaused(true);
        host.Engine.SetPaused(false);
        // Resuming from a pause makes a pass at once and starts the long wait again: 900 seconds
        // later nothing has been raised, one frame after that the next pass comes.
        Assert.Equal(afterRead + 1, raised);
        host.Step(900);
        Assert.Equal(afterRead + 1, raised);
        host.StepFrame();
        Assert.Equal(afterRead + 2, raised);
    }

    [Fact]
    public void The_server_time_runs_on_exactly_with_real_time()
    {
        var (host, config, _) = StartServerTime("2030-06-15 08:00:00");
        host.Step(1.5);
        var first = config.ServerDateTime!.Value;
        var firstReal = host.Clock.RealSeconds;

        // More than four waits of 900 seconds fit in here, so the passes must not set the time
        // back to the delivered 08:00:00.
        host.Step(4321.75);

        Assert.Equal(TimeSpan.FromSeconds(host.Clock.RealSeconds - firstReal), config.ServerDateTime!.Value - first);
        Assert.Equal(DateTimeKind.Utc, first.Kind);
    }

    [Fact]
    public void Without_the_parameter_the_devices_UTC_time_stands_in_whatever_its_zone()
    {
        var (host, config, _) = StartServerTime(null);
        // With an offset of eight hours, local time taken by mistake would miss the expected value
        // by as much.
        host.Clock.LocalOffset = TimeSpan.FromHours(8);

        host.Step(1.5);

        Assert.Equal(host.Clock.UtcNow, config.ServerDateTime);
    }

    [Fact]
    public void An_unreadable_time_is_logged_and_read_again_at_the_next_long_pass()
    {
        var (host, config, _) = StartServerTime("soon");
        using var log = Log.Capture();
        host.Step(1.5);
        Assert.Null(config.ServerDateTime);
        Assert.True(log.Contains(LogLevel.Warning, "the server time 'soon' cannot be read"));

        // A new delivery is not read when it arrives: after 60 seconds the time is still null, and
        // only the pass within the following 900 seconds picks it up.
        Game.Tests.Platform.ServerDataFixture.Deliver(RemoteConfig.ServerTimeKey, "2030-06-15 08:00:00Z");
        host.Step(60);
        Assert.Null(config.ServerDateTime);
        host.Step(900);
        Assert.NotNull(config.ServerDateTime);
    }

    /// <summary>
    /// An offset is converted, so 08:00 at +02:00 is 06:00 UTC. Slashed dates are month first, and
    /// the dotted day-first form gives null.
    /// </summary>
    [Theory]
    [InlineData("2030-06-15 08:00:00", "2030-06-15T08:00:00")]
    [InlineData("2030-06-15T08:00:00+02:00", "2030-06-15T06:00:00")]
    [InlineData("06/15/2030 08:00:00", "2030-06-15T08:00:00")]
    [InlineData("15.06.2030 08:00:00", null)]
    [InlineData("", null)]
    public void The_server_time_is_read_in_the_invariant_culture_as_UTC(string text, string? utc)
    {
        _host = new TestHost();
        var parsed = RemoteConfig.ParseServerTime(text);
        Assert.Equal(utc is null ? null : DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc), parsed);
        // DateTime equality ignores the kind, so it needs a check of its own.
        if (parsed is { } time) Assert.Equal(DateTimeKind.Utc, time.Kind);
    }
}
