/*
 * Checks two ways of running from danger: Flee, and FleeAuto, which chooses its first point
 * differently and by default removes the runner at the end. Chain lays linked runaway points with
 * a shared radius, and Walker or Street.Target puts a person on the level. A test starts the run
 * with Enable or StartRunning, lets time pass, and reads the current point, the position, the
 * awareness state or the MessageLog. CrowdFixture holds the level and is disposed after each test.
 */
using System.Numerics;
using Engine.Physics;
using Person;
using Xunit;
using AwarenessState = PersonTarget.AwarenessState;

namespace Game.Tests.Characters;

public sealed class FleeTests : IDisposable
{
    private readonly CrowdFixture _level = new();

    public void Dispose() => _level.Dispose();

    // A dead target is past alarming anyone: its flee still stops the rest, but raises nothing.
    public static TheoryData<string, bool, AwarenessState> Conditions => new()
    {
        { "healthy", true, AwarenessState.Caution },
        { "below zero", false, AwarenessState.Caution },
        { "dead", false, AwarenessState.None },
    };

    /// <summary>
    /// Stopping the other behaviours, alarming and running are decided separately: all three
    /// conditions stop the probe, two raise Caution, and only the healthy person moves.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_flee_stops_the_other_behaviours_and_tells_awareness_but_only_a_living_person_runs(string condition, bool runs, AwarenessState aware)
    {
        _level.Chain(1f, new Vector3(0, 0, 8));
        ProbeMovement other = null!;
        Flee flee = null!;
        var target = _level.Street.Target(more: o =>
        {
            flee = o.AddComponent<Flee>();
            other = o.AddComponent<ProbeMovement>();
        });
        var person = target.GetComponent<Person.Person>()!;
        // Health is set directly and Kill is not called, so the person has no health left but has
        // not died. That is enough to keep it from running, but not to keep the alarm quiet.
        if (condition == "below zero") person.CurrentHealth = -1f;
        if (condition == "dead") person.Kill();

        flee.StartRunning();
        _level.Seconds(1f);

        Assert.Equal(1, other.Stops);
        Assert.Equal(aware, target.State);
        Assert.Equal(runs, flee.Running);
        Assert.Equal(runs, person.Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void A_flee_runs_the_chain_to_its_end_then_stands_and_runs_the_escape_action_once()
    {
        var chain = _level.Chain(0.5f, new Vector3(0, 0, 3), new Vector3(6, 0, 3), new Vector3(6, 0, -5));
        var (flee, _) = _level.Walker<Flee>(Vector3.Zero, f => f._OnEscaped = AwarenessFixture.Note("escaped"));

        flee.Enable();
        _level.Seconds(8f);

        var log = flee.GetComponent<MessageLog>()!.Received;
        Assert.Equal(["escaped"], log);
        // At the end of the chain there is no point left, yet Running stays true: a Flee that has
        // arrived is still in charge of the person, who stands still.
        Assert.Null(flee.Current);
        Assert.True(flee.Running);
        Assert.True(Vector3.Distance(CrowdFixture.Level(flee.Transform.Position), chain[2].Transform.Position) < 2.5f);
        Assert.True(flee.GetComponent<Rigidbody>()!.Velocity.Length() < 0.01f);
    }

    /// <summary>
    /// The near point is 5 away with radius 0.5, the wide one 6 away with radius 3. By plain
    /// distance 5 beats 6, so Flee takes the near one. Less the radius it is 4.5 against 3, so
    /// FleeAuto takes the wide one.
    /// </summary>
    [Fact]
    public void Flee_takes_the_plainly_nearest_point_and_flee_auto_the_nearest_less_its_radius()
    {
        var near = _level.Chain(0.5f, new Vector3(0, 0, 5))[0];
        var wide = _level.Chain(3f, new Vector3(0, 0, -6))[0];

        var (flee, _) = _level.Walker<Flee>(Vector3.Zero);
        var (auto, _) = _level.Walker<FleeAuto>(Vector3.Zero);
        flee.Enable();
        auto.Enable();

        Assert.Same(near, flee.Current);
        Assert.Same(wide, auto.CurrentRunawayPoint);
    }

    [Fact]
    public void Each_hit_slows_a_runner_for_good_by_its_injury_factor()
    {
        _level.Chain(0.5f, new Vector3(0, 0, 19));
        // High acceleration lets the runner reach its full speed within the second, and the 38
        // units to the point keep it from arriving before it is measured.
        var (flee, _) = _level.Walker<Flee>(new Vector3(0, 0, -19), f => f._runAcceleration = 20f);
        flee.Enable();
        foreach (var _ in Enumerable.Range(0, 2))
        {
            flee.DamageHit();
            flee.DamageHitEnded();
        }
        _level.Seconds(1f);

        // Each hit leaves 0.6 of the speed, and the factors multiply: 4 * 0.6 * 0.6 = 1.44. The
        // end of a hit reaction does not give the speed back.
        Assert.Equal(4f * 0.36f, flee.GetComponent<Rigidbody>()!.Velocity.Length(), 2);
    }

    [Fact]
    public void A_fixed_target_starts_the_run_there_however_far_and_a_reversed_run_escapes_at_the_chain_start()
    {
        var chain = _level.Chain(0.3f, new Vector3(-6, 0, 6), new Vector3(0, 0, 6), new Vector3(6, 0, 6));
        // About 21 units from the runner, while the middle of the other chain is only 6 away, so
        // only FixedTarget can explain the choice.
        var far = _level.Chain(0.3f, new Vector3(15, 0, -15))[0];
        var (fixedRun, _) = _level.Walker<FleeAuto>(Vector3.Zero, f => f.FixedTarget = far);
        // Starts 2 units from the last point of the chain, so a reversed run has the whole chain
        // to go, from chain[2] to chain[0].
        var (reverse, _) = _level.Walker<FleeAuto>(new Vector3(6, 0, 4), f => f._reversePath = true);

        fixedRun.Enable();
        reverse.Enable();
        Assert.Same(far, fixedRun.CurrentRunawayPoint);
        Assert.Same(chain[2], reverse.CurrentRunawayPoint);

        _level.Seconds(10f);
        // Escaping switches the runner off, so its position stays where it escaped and can be
        // checked afterwards.
        Assert.False(reverse.SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(CrowdFixture.Level(reverse.Transform.Position), chain[0].Transform.Position) < 1f);
    }

    [Fact]
    public void An_escaped_runner_told_neither_to_leave_nor_to_be_removed_stops_and_stands()
    {
        var point = _level.Chain(0.3f, new Vector3(0, 0, 4))[0];
        var (auto, _) = _level.Walker<FleeAuto>(Vector3.Zero, f =>
        {
            // Turns off the removal that ends a FleeAuto run by default. The runner then stays in
            // the scene with Running false, unlike a plain Flee, which keeps Running true after
            // its end.
            f._deactivateOnEscaped = false;
            f._OnEscaped = AwarenessFixture.Note("escaped");
        });

        auto.Enable();
        _level.Seconds(5f);

        Assert.True(auto.SceneObject.ActiveSelf);
        Assert.False(auto.Running);
        Assert.Equal(["escaped"], auto.GetComponent<MessageLog>()!.Received);
        Assert.True(Vector3.Distance(CrowdFixture.Level(auto.Transform.Position), point.Transform.Position) < 1f);
    }

    /// <summary>
    /// The line between walking and running lies above 2 and no higher than 3: a speed of 3 already
    /// alarms.
    /// </summary>
    public static TheoryData<float, AwarenessState> Speeds => new()
    {
        { 2f, AwarenessState.None },
        { 3f, AwarenessState.Caution },
        { 5f, AwarenessState.Caution },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void Awareness_hears_of_a_flee_auto_once_and_only_at_run_speed(float speed, AwarenessState state)
    {
        _level.Chain(0.3f, new Vector3(0, 0, 15));
        FleeAuto auto = null!;
        // Equal ends leave the range a single value, so the run speed is the one under test.
        var target = _level.Street.Target(more: o => (auto = o.AddComponent<FleeAuto>())._runSpeed = new Utils.Range(speed, speed));

        auto.Enable();
        auto.Enable();
        auto.SetSpeed(speed);
        _level.Frames(2);

        Assert.Equal(state, target.State);
    }

    /// <summary>
    /// Having a Flee component is what makes the difference: the first hit ends the path walk, and
    /// the level's own damage action is passed over, so "hit" is never noted.
    /// </summary>
    [Fact]
    public void A_walker_that_can_flee_leaves_its_path_at_the_first_hit_whatever_the_level_set_for_hits()
    {
        FollowPath path = null!;
        var person = _level.Street.Person(p =>
        {
            path = p.SceneObject.AddComponent<FollowPath>();
            path._waypoints = [new FollowPath.Waypoint { Point = Vector3.Zero }, new FollowPath.Waypoint { Point = new Vector3(0, 0, 10) }];
            p.SceneObject.AddComponent<Flee>();
            p._health = 10f;
            p._OnDamageTaken = AwarenessFixture.Note("hit");
        });
        path.Enable();
        _level.Frames(2);
        Assert.True(path.Running);

        // One point of ten, so the person survives and the path is not stopped by death.
        person.TakeDamages(1f, KillType.Body);
        _level.Frames(2);

        Assert.False(path.Running);
        Assert.DoesNotContain("hit", PeopleFixture.Messages(person));
    }
}
