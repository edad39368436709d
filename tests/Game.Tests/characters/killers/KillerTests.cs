/*
 * Checks when a killer shoots, whom it hits and what calls its volleys off. Guard builds a person
 * with a gun and a Killer, and a test sets it off by DoKillAction, by a thrown event or by mission
 * time. Results are read from two records: _shots holds the time of each tracer, and _events holds
 * what the event manager announced. Times are counted in frames, four to a second, so a count such
 * as Frames(4) is part of what is being checked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;
using static EventManager;
using static Person.Killer;
using static Person.Killer.KillAction;

namespace Game.Tests.Characters;

/// <summary>
/// Guards on the awareness street (quarter-second frames): each carries a gun that spawns the
/// shot log's tracers; the player stands 20 units to their right.
/// </summary>
public sealed class KillerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order and before the constructor body, so the level exists by
    /// the time the tracer is registered and the event manager is subscribed to.
    /// </summary>
    private readonly AwarenessFixture _level = new();
    private readonly ShotLog _shots = ShotLog.Register();
    private readonly List<Event> _events = [];

    public KillerTests() => EventManager.Instance!.NotifEvent += _events.Add;

    public void Dispose() => _level.Dispose();

    private Person.Killer Guard(params KillAction[] actions) => Guard(k => k._killActions = actions);

    private Person.Killer Guard(Action<Person.Killer> configure, Vector3? at = null)
    {
        // Filled by the callback, which runs while the fixture builds the person; the return below
        // relies on that.
        Person.Killer killer = null!;
        _level.Person(p =>
        {
            ShotLog.Gun(p.Transform);
            killer = p.SceneObject.AddComponent<Person.Killer>();
            configure(killer);
        }, at);
        return killer;
    }

    /// <summary>
    /// A maxDistance of 0 sets no limit: the volleys below use it and still hit a victim 10 units
    /// away.
    /// </summary>
    private static KillAction Shoot(Person.Person? victim, ShotType type = ShotType.BodyShot, float maxDistance = 0f) => new()
    {
        _targets = [new KillTarget { _targetPerson = victim, _shotType = type, _maxDistance = maxDistance }],
    };

    private static Event Custom(string name) => new(EventType.Custom, null, [name]);

    private int Thrown(EventType type) => _events.Count(e => e.eventType == type);

    [Fact]
    public void A_guard_behind_a_wall_looks_every_half_second_and_shoots_half_a_second_after_the_player_can_see_it()
    {
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        wall.Transform.Position = new Vector3(10f, 2f, 0f);
        wall.Size = new Vector3(1f, 4f, 4f);
        var guard = Guard(k =>
        {
            k._killActions = [Shoot(null, ShotType.ShootPlayer)];
            // Clears the body layer's bit from the mask, so the wall can block the view but bodies
            // cannot.
            k._visibilityMask = ~(1 << CharacterTemplates.BodyLayer);
        });

        guard.DoKillAction();
        _level.Frames(4);
        Assert.Equal(0, Thrown(EventType.Killed));
        // Gone just after a look: the next look, at 1.5 s, sees the guard.
        wall.SceneObject.SetActive(false);
        // Frames 5 to 7 end at 1.75 s. The look at 1.5 s has seen the player, but the shot is due
        // half a second after it, at 2 s, which is the eighth frame.
        _level.Frames(3);
        Assert.Equal(0, Thrown(EventType.Killed));
        _level.Frames(1);
        Assert.Equal(1, Thrown(EventType.Killed));
    }

    [Theory]
    // A quick turner is on the player at once and fires; a slow one is still turning when the shot lands.
    [InlineData(10f, false, true, true)]
    [InlineData(1f, false, false, true)]
    // A guard shot before the half second is up never gets the player.
    [InlineData(10f, true, true, false)]
    public void A_seen_guard_gets_the_player_half_a_second_later_and_fires_only_once_on_target(float lookSpeed, bool shotFirst, bool fires, bool kills)
    {
        var guard = Guard(k =>
        {
            k._killActions = [Shoot(null, ShotType.ShootPlayer)];
            k._lookSpeed = lookSpeed;
        });
        var person = guard.GetComponent<Person.Person>()!;

        guard.DoKillAction();
        _level.Frames(1);
        // This comes at 0.25 s, halfway to the shot. The guard's own death raises no Killed event,
        // as the next line shows, so the counts here are about the player alone.
        if (shotFirst) person.Kill();
        Assert.Equal(0, Thrown(EventType.Killed));
        _level.Frames(1);

        Assert.Equal(kills, Thrown(EventType.Killed) == 1);
        Assert.Equal(fires, _shots.Times.Count > 0);
        // The event names the guard's body collider object as sender, not the guard's root object.
        if (kills) Assert.Same(person.BodyHitCollider!.SceneObject, _events.Single(e => e.eventType == EventType.Killed).sender);
    }

    /// <summary>
    /// Columns: events thrown a second apart, whether the volley is limited to one go, its delay,
    /// the shots expected and whether the victim lives. A "stop" before the first "go" cancels the
    /// volley for good, and two "go" events give two shots only when _once is false.
    /// </summary>
    public static TheoryData<string[], bool, float, int, bool> Volleys => new()
    {
        { ["stop", "go"], true, 0f, 0, true },
        { ["go", "go"], true, 0f, 1, false },
        { ["go", "go"], false, 0f, 2, false },
        // "both" starts and cancels the action: at once it still shoots, after a delay it does not.
        { ["both"], true, 0f, 1, false },
        { ["both"], true, 1f, 0, true },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void Trigger_and_cancel_events_decide_how_often_a_volley_shoots(string[] thrown, bool once, float delay, int shots, bool victimLives)
    {
        var victim = _level.Person(at: new Vector3(0f, 0f, 10f));
        var volley = Shoot(victim);
        volley._once = once;
        volley._triggerDelay = delay;
        volley._triggerEvents = [Custom("go"), Custom("both")];
        volley._cancelEvents = [Custom("stop"), Custom("both")];
        Guard(volley);

        foreach (var name in thrown)
        {
            ThrowEvent(Custom(name));
            _level.Frames(4);
        }
        // Two more seconds, longer than the longest delay of 1 s, so a late shot would still be
        // counted.
        _level.Frames(8);

        Assert.Equal(shots, _shots.Times.Count);
        Assert.Equal(victimLives, victim.IsAlive);
    }

    /// <summary>
    /// The first mark stands at 60, beyond its limit of 50, and the second at 10. Being first in
    /// the list, the spared mark also shows that the volley goes on past it. Both results are read
    /// without a frame in between, so shots at named people land within DoKillAction.
    /// </summary>
    [Fact]
    public void A_victim_out_of_range_is_spared_while_the_volleys_other_marks_are_shot()
    {
        var far = _level.Person(at: new Vector3(0f, 0f, 60f));
        var near = _level.Person(at: new Vector3(0f, 0f, 10f));
        var volley = new KillAction
        {
            _targets =
            [
                new KillTarget { _targetPerson = far, _maxDistance = 50f },
                new KillTarget { _targetPerson = near, _shotType = ShotType.HeadShot, _maxDistance = 50f, _highlightKiller = true },
            ],
        };
        var guard = Guard(volley);

        guard.DoKillAction();

        Assert.Equal((true, false), (far.IsAlive, near.IsAlive));
        Assert.Same(guard.GetComponent<Person.Person>()!.BodyHitCollider!.SceneObject, _events.Single(e => e.eventType == EventType.HighlightKiller).sender);
    }

    [Fact]
    public void A_timed_volley_fires_once_at_its_time_after_the_mission_starts_and_one_without_a_time_never()
    {
        var timed = _level.Person(at: new Vector3(0f, 0f, 10f));
        var untimed = _level.Person(at: new Vector3(4f, 0f, 10f));
        var at12 = Shoot(timed);
        at12._triggerTime = 12f;
        at12._once = false;
        Guard(at12, Shoot(untimed));

        // Two seconds pass before the mission starts, which shows that the 12 s count from the
        // event and not from the level's load.
        _level.Frames(8);
        ThrowEvent(new Event(EventType.MissionStart));
        // 47 frames are 11.75 s, one short of the trigger time; the next makes 12 s.
        _level.Frames(47);
        Assert.True(timed.IsAlive);
        _level.Frames(1);
        Assert.False(timed.IsAlive);
        // Another 15 s. The volley may repeat, as _once is false, but its time comes only once.
        _level.Frames(60);

        Assert.Single(_shots.Times);
        Assert.True(untimed.IsAlive);
    }

    [Fact]
    public void Recent_failures_hold_back_a_guards_volleys()
    {
        var level = Engine.Assets.DataAssets.Find<RegionData>("City1")!.NormalLevels[1];
        level.NumberOfRecentFails = 2;
        // The guard reads the failures through the current level, so this has to be set before
        // Decelerate is called.
        global::App.CurrentLevel = level;
        var volley = Shoot(null);
        volley._triggerTime = 10f;
        volley._triggerDelay = 1f;
        var guard = Guard(volley);
        var target = guard.SceneObject.AddComponent<PersonTarget>();

        // Decelerate is called on the PersonTarget but changes the volleys of the Killer beside
        // it. Two recent failures stretch the time and the delay by the same factor: 10 to 13.84
        // and 1 to 1.384.
        target.Decelerate();

        Assert.Equal((13.84f, 1.384f), (MathF.Round(volley.TriggerTime, 2), MathF.Round(volley.TriggerDelay, 3)));
    }
}
