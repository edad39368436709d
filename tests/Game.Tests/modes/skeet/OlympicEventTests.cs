/*
 * Drives the skeet range's manager and countdown timer by hand-thrown events and direct calls,
 * with no level script running. The constructor wires three stations, a timer object and three
 * beeps to the manager, then records custom events with their time and sender. Some tests send
 * show events and watch the stations and clay requests; others call RoundEnded and sample the HUD,
 * rifle, lamps and sounds frame by frame. The rig must exist before the range, since the manager
 * works on its level and HUD.
 */
using Engine.Audio;
using Engine.Core;
using Game.Tests.Shooting;
using static EventManager;

namespace Game.Tests.Modes;

/// <summary>The skeet range's components in a sniping level with the HUD and a real rifle, on twentieth-of-a-second frames.</summary>
public sealed class OlympicEventTests : IDisposable
{
    private readonly ShooterRig _rig = new();
    private readonly List<SceneObject> _stations = [];
    private readonly List<(double Time, string What, SceneObject? Sender)> _custom = [];
    private readonly OlympicEventManager _manager;
    private readonly SceneObject _timer;
    private readonly AudioClip[] _beeps = [Beep("one"), Beep("two"), Beep("three")];

    public OlympicEventTests()
    {
        _timer = new SceneObject("Countdown");
        // Starts inactive, so that its becoming active marks the moment the manager starts the
        // countdown.
        _timer.SetActive(false);
        _timer.AddComponent<AudioSource>();
        var countdown = _timer.AddComponent<OlympicTimer>();
        (countdown.sound1, countdown.sound2, countdown.sound3) = (_beeps[0], _beeps[1], _beeps[2]);

        var range = new SceneObject("Range");
        // Held inactive until the stations and timer are assigned, so the manager never becomes
        // active half wired.
        range.SetActive(false);
        _manager = range.AddComponent<OlympicEventManager>();
        for (var i = 0; i < 3; i++)
        {
            var station = new SceneObject("Station" + i);
            // Only the middle station starts active. The first show has to switch to station 0, so
            // a station 1 still active proves that no round began.
            station.SetActive(i == 1);
            _stations.Add(station);
        }
        _manager._toEnableStations = [.. _stations];
        _manager.timer = _timer;
        range.SetActive(true);
        Instance!.NotifEvent += e =>
        {
            // The list pattern needs at least one parameter, so custom events with null or empty
            // parameters are left out of the record.
            if (e.eventType == EventType.Custom && e.parameters is [var what, ..]) _custom.Add((Engine.Time.TimeSinceStartup, what, e.sender));
        };
        _rig.Host.StepFrame();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// 2205 samples at 22050 Hz make a silent clip of 0.1 s, or two frames.
    /// </summary>
    private static AudioClip Beep(string name) => AudioClip.Create(name, new float[2205], 1, 22050);

    private List<string> Thrown(string what) => _custom.Where(c => c.What == what).Select(c => c.Sender?.Name ?? "").ToList();

    // The HUD's locks have no getter: what the player sees of them is read from its own fields.
    private static bool ZoomBlocked(GameScreen.HUD hud) => Lock(hud, "_blockZoom");

    private static bool ShootBlocked(GameScreen.HUD hud) => Lock(hud, "_blockShoot");

    /// <summary>
    /// Looks the field up by name at run time: renaming _blockZoom or _blockShoot in the HUD still
    /// compiles but makes these tests throw here.
    /// </summary>
    private static bool Lock(GameScreen.HUD hud, string field) =>
        (bool)typeof(GameScreen.HUD).GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(hud)!;

    private static void Show() => ThrowEvent(EventType.Custom, null, [OlympicEventManager.ShowSkeetEvent]);

    [Fact]
    public void Each_show_moves_to_the_next_station_and_asks_for_a_clay_until_the_stations_run_out()
    {
        for (var round = 0; round < 3; round++)
        {
            Show();
            Assert.Equal(round + 1, _manager.RoundCount);
            // Exactly one station may be active: for round 1 the expected list is false, true,
            // false.
            Assert.Equal(_stations.Select((_, i) => i == round), _stations.Select(s => s.ActiveSelf));
        }
        Assert.Equal(["Range", "Range", "Range"], Thrown(OlympicEventManager.ThrowSkeetEvent));

        // A fourth show finds no station left, so the count, the active station and the number of
        // clay requests all stay as they were.
        Show();
        Assert.Equal(3, _manager.RoundCount);
        Assert.True(_stations[2].ActiveSelf);
        Assert.Equal(3, Thrown(OlympicEventManager.ThrowSkeetEvent).Count);
    }

    /// <summary>
    /// Near misses for the show event: another text, no parameters given, an empty list, and a text
    /// sent under Fired instead of Custom.
    /// </summary>
    public static TheoryData<Event> Ignored => new()
    {
        new Event(EventType.Custom, null, "showSkeetNow"),
        new Event(EventType.Custom, null),
        new Event(EventType.Custom, null, []),
        new Event(EventType.Fired, null, "showSkeet"),
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void Other_events_start_no_round(Event other)
    {
        ThrowEvent(other);
        Assert.Equal(0, _manager.RoundCount);
        Assert.True(_stations[1].ActiveSelf);
        Assert.Empty(Thrown(OlympicEventManager.ThrowSkeetEvent));
    }

    [Fact]
    public void A_round_end_locks_zoom_then_shooting_reloads_and_runs_the_lamps_and_beeps_to_the_start_signal()
    {
        var hud = _rig.Level.Hud;
        var lights = hud.OlympicLights!;
        var audio = _timer.GetComponent<AudioSource>()!;
        _rig.Zoom(4f);
        _rig.Shooter.ShootUp();
        _rig.Host.StepFrame();
        var reloads = 0;
        // A reload reports zero rounds once, so counting zeros counts reloads. The handler is
        // attached after the shot above, which therefore cannot add to the count.
        _rig.Shooter.CurrentAmmoChanged += rounds => { if (rounds == 0) reloads++; };
        var start = Engine.Time.TimeSinceStartup;
        var seen = new List<(double Time, string Look, string Sounds, bool Zoom, bool Shoot, bool Timer)>();

        _manager.RoundEnded();
        Assert.True(ZoomBlocked(hud));
        Assert.False(ShootBlocked(hud));
        // Runs half a second past the start signal expected at 6.0 s, so the lamps going out and
        // the timer switching off are sampled too.
        while (Engine.Time.TimeSinceStartup - start < 6.5)
        {
            _rig.Host.StepFrame();
            // One letter per lamp: R for red, G for green, o for off, and ? if none of the three
            // is showing. "Ro" means the first is red and the second still off.
            var look = !lights.SceneObject.ActiveSelf ? "hidden"
                : string.Concat(lights.Lights.Select(l => l._red!.ActiveSelf ? "R" : l._green!.ActiveSelf ? "G" : l._off!.ActiveSelf ? "o" : "?"));
            var sounds = string.Join("+", audio.OneShots.Select(s => s.Clip.Name));
            seen.Add((Engine.Time.TimeSinceStartup - start, look, sounds, ZoomBlocked(hud), ShootBlocked(hud), _timer.ActiveSelf));
        }

        // Gives the time of the first sample that matches. The 0.06 s tolerance used with it is
        // just over one 0.05 s frame.
        double First(Func<(double Time, string Look, string Sounds, bool Zoom, bool Shoot, bool Timer), bool> when) => seen.First(when).Time;
        Assert.Equal(1.0, First(s => s.Shoot), 0.06);
        Assert.Equal(1, reloads);
        Assert.Equal(2.0, First(s => s.Timer), 0.06);
        // SkipWhile drops the hidden frames before the countdown, so the "hidden" at the end can
        // only come from the lamps going out. Distinct folds repeated frames, leaving each look
        // once in order of first appearance.
        Assert.Equal(["oo", "Ro", "RR", "GG", "hidden"], seen.Select(s => s.Look).SkipWhile(l => l == "hidden").Distinct());
        Assert.Equal(3.0, First(s => s.Look == "Ro"), 0.06);
        Assert.Equal(4.0, First(s => s.Look == "RR"), 0.06);
        Assert.Equal(5.0, First(s => s.Look == "GG"), 0.06);
        Assert.Equal(["one", "two", "three"], seen.Select(s => s.Sounds).Where(s => s.Length > 0).Distinct());
        Assert.Equal(3.0, First(s => s.Sounds == "one"), 0.06);

        var startDelay = Assert.Single(_custom, c => c.What == OlympicTimer.StartDelayEvent);
        Assert.Same(_timer, startDelay.Sender);
        Assert.Equal(6.0, startDelay.Time - start, 0.06);
        Assert.False(_timer.ActiveSelf);
        // Unlocking is the level script's: these components leave both locks on.
        Assert.True(ZoomBlocked(hud) && ShootBlocked(hud));
    }

    [Fact]
    public void A_round_end_during_a_reload_starts_no_second_one()
    {
        _rig.Zoom(4f);
        _rig.Shooter.ShootUp();
        _rig.Host.StepFrame();
        _rig.Shooter.ReloadFromButton();
        // The reload must already be running when the round ends, otherwise this would test the
        // ordinary case.
        _rig.Host.RunUntil(() => _rig.Shooter.IsReloading);
        var emptied = 0;
        _rig.Shooter.CurrentAmmoChanged += rounds => { if (rounds == 0) emptied++; };

        _manager.RoundEnded();
        // 1.2 s passes the one-second mark at which shooting locks, the point where a second
        // reload would have shown up as a zero.
        _rig.Host.Step(1.2);

        Assert.True(ShootBlocked(_rig.Level.Hud));
        Assert.Equal(0, emptied);
    }
}
