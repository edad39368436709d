/*
 * Tests what Movement gives the behaviours derived from it: starting on level events, stopping its
 * siblings, reacting to hits, drawing seeded numbers and running along a CornerRoute.
 * ProbeMovement serves as the behaviour and counts its Enable and Disable calls. xUnit builds a
 * new instance for each test case, so each one gets its own RouteFixture with a bus and a floor. A
 * test acts through events, messages or direct calls, steps the host where time matters, then
 * reads the probe or its route.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Person;
using Xunit;
using static EventManager;

namespace Game.Tests.Characters;

public sealed class MovementTests : IDisposable
{
    private readonly RouteFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The triggers are assigned in the build callback, while the walker is still inactive, so they
    /// are in place before its components wake. Without arguments the array is empty, not null.
    /// </summary>
    private ProbeMovement Probe(params Event[] triggers)
    {
        ProbeMovement probe = null!;
        _level.Walker(Vector3.Zero, w => (probe = w.AddComponent<ProbeMovement>())._triggerEvents = triggers);
        return probe;
    }

    // Senders: 0 none, 1 the door, 2 the guard.
    public static TheoryData<EventType, int, string[]?, EventType, int, string[]?, bool> Triggers => new()
    {
        { EventType.MissionStart, 0, null, EventType.MissionStart, 1, ["any"], true },
        { EventType.Custom, 1, null, EventType.Custom, 1, null, true },
        { EventType.Custom, 1, null, EventType.Custom, 2, null, false },
        { EventType.Custom, 0, ["door", "open"], EventType.Custom, 2, ["door", "open", "now"], true },
        { EventType.Custom, 0, ["door", "open"], EventType.Custom, 0, ["door"], false },
        { EventType.Custom, 0, ["door", "open"], EventType.Custom, 0, ["door", "shut"], false },
        { EventType.Custom, 0, null, EventType.Killed, 0, null, false },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_level_event_starts_the_behaviour_when_a_trigger_accepts_it(
        EventType triggerType, int triggerSender, string[]? triggerParameters, EventType type, int sender, string[]? parameters, bool starts)
    {
        SceneObject?[] senders = [null, new SceneObject("Door"), new SceneObject("Guard")];
        // No row throws Fired, so a start shows that triggers after the first are tried too. A
        // null sender in a trigger accepts any sender, and its parameters need only match the
        // beginning of the thrown ones: door, open accepts door, open, now but not door alone.
        var probe = Probe(new Event(EventType.Fired), new Event(triggerType, senders[triggerSender], triggerParameters));

        ThrowEvent(type, senders[sender], parameters);

        Assert.Equal(starts ? 1 : 0, probe.Starts);
    }

    [Fact]
    public void A_switched_off_behaviour_one_on_an_inactive_object_and_one_made_without_a_bus_ignore_events()
    {
        var off = Probe(new Event(EventType.MissionStart));
        off.Enabled = false;
        var hidden = Probe(new Event(EventType.MissionStart));
        hidden.SceneObject.SetActive(false);
        ThrowEvent(EventType.MissionStart, null, null);
        Assert.Equal((0, 0), (off.Starts, hidden.Starts));

        // This second host has a scene without a bus. The probe is added to an active object
        // before any EventManager exists, and a bus added later does not reach it.
        using var bare = new TestHost();
        var unheard = new SceneObject("Walker").AddComponent<ProbeMovement>();
        unheard._triggerEvents = [new Event(EventType.MissionStart)];
        new SceneObject("EventManager").AddComponent<EventManager>();
        ThrowEvent(EventType.MissionStart, null, null);
        Assert.Equal(0, unheard.Starts);
        // A direct call still starts it, so the zero above comes from the missing bus and not from
        // a dead behaviour.
        unheard.Enable();
        Assert.Equal(1, unheard.Starts);
    }

    [Fact]
    public void Starting_one_behaviour_stops_every_other_one_of_its_object_running_or_not()
    {
        ProbeMovement first = null!, second = null!;
        FollowPath path = null!;
        _level.Walker(Vector3.Zero, w =>
        {
            first = w.AddComponent<ProbeMovement>();
            path = w.AddComponent<FollowPath>();
            path._waypoints = [new() { Point = Vector3.Zero }, new() { Point = new Vector3(3, 0, 0) }];
            second = w.AddComponent<ProbeMovement>();
        });
        _level.Host.StepFrame();
        path.Enable();
        Assert.True(path.Running);

        // path.Enable stops the probes too, so the counts are read only now and the change is
        // compared. Starting first must leave its own count alone and add one to that of second,
        // which nothing has started.
        var (firstStops, secondStops) = (first.Stops, second.Stops);

        first.Enable();

        Assert.Equal((firstStops, secondStops + 1), (first.Stops, second.Stops));
        Assert.False(path.Running);
    }

    [Fact]
    public void A_hit_freezes_the_body_until_its_reaction_ends_and_slows_a_runner_for_good()
    {
        var probe = Probe();
        var body = probe.GetComponent<Rigidbody>()!;
        // This object has no Rigidbody, so the reaction flag must work without a body to freeze.
        var bare = new SceneObject("Prop").AddComponent<ProbeMovement>();

        probe.SceneObject.SendMessage("DamageHit");
        bare.DamageHit();
        Assert.True(body.IsKinematic);
        Assert.True(probe.OnDamageReaction && bare.OnDamageReaction);

        probe.SceneObject.SendMessage("DamageHitEnded");
        bare.DamageHitEnded();
        Assert.False(body.IsKinematic);
        Assert.False(probe.OnDamageReaction || bare.OnDamageReaction);

        // The probe injures itself by 0.6 on each hit and the end of a reaction restores nothing,
        // so the second hit gives 0.6 * 0.6 = 0.36.
        probe.DamageHit();
        Assert.Equal(0.36f, probe.Injury, 5);
    }

    [Fact]
    public void Seeded_draws_come_from_the_generated_missions_generator_while_one_runs()
    {
        Assert.Same(Framework.RandomGenerator.Shared, ProbeMovement.Seeded);

        var holder = Game.Tests.Mission.Generated.SeededLevel.Controller(37).SceneObject;
        var replay = new Framework.RandomGenerator(37);
        // Two equal draws in a row also show that nothing else has drawn from the mission's
        // generator since it was seeded.
        Assert.Equal([replay.Range(0, 1000), replay.Range(0, 1000)], [ProbeMovement.Seeded.Range(0, 1000), ProbeMovement.Seeded.Range(0, 1000)]);

        Engine.Core.EngineObject.DestroyImmediate(holder);
        Assert.Same(Framework.RandomGenerator.Shared, ProbeMovement.Seeded);
    }

    [Fact]
    public void An_unreachable_target_is_asked_again_every_recalculation_by_one_request_with_growing_jitter()
    {
        var probe = Probe();
        // The floor ends at 10, so no path can reach this point.
        var target = new Vector3(40, 0, 0);
        var route = probe.Route = new CornerRoute(probe, 1f) { Target = target };

        _level.Host.RunUntil(() => route.Tries == 1);
        Assert.Equal(target, route.Target);
        _level.Host.RunUntil(() => route.Tries == 2);
        Assert.NotEqual(target, route.Target);

        _level.Host.Step(30);
        Assert.True(route.Pending);
        Assert.Equal(1, route.Requests);
        // The route retries about once a second, as its interval of 1 asks; two tries were made
        // before these 30 seconds, hence at most 32.
        Assert.InRange(route.Tries, 30, 32);
        Assert.Equal(-1, route.CurrentPoint);
        Assert.Equal(Vector3.Zero, probe.Transform.Position);
    }

    [Fact]
    public void A_runner_takes_the_corners_of_its_route_to_the_target()
    {
        var probe = Probe();
        var route = probe.Route = new CornerRoute(probe, 1f) { Target = new Vector3(6, 0, 4) };

        // The length check keeps an empty route, not yet answered, from counting as finished.
        _level.Host.RunUntil(() => route.CurrentPoint >= route.Corners.Length && route.Corners.Length > 0, 10);

        Assert.InRange(Vector3.Distance(probe.Transform.Position, new Vector3(6, 0, 4)), 0f, 0.6f);
    }
}
