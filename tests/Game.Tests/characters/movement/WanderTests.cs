/*
 * Tests the two strolling behaviours: WanderWaypoint, which walks from one linked waypoint to the
 * next, and Wander, which roams freely or within a box. Each test builds its waypoints or box in a
 * CrowdFixture level, configures the walker before it wakes, calls Enable and lets fixed 0.02 s
 * frames pass. Results are read from the walker's current waypoint, its body's velocity and its
 * position. The replay test also builds a level of its own for each run, so that no run inherits
 * state from another.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Person;
using Xunit;

namespace Game.Tests.Characters;

public sealed class WanderTests : IDisposable
{
    private readonly CrowdFixture _level = new();

    public void Dispose() => _level.Dispose();

    // A square of waypoints 6 apart, each linked to its two neighbours, with a spur off the first.
    private LinkedWaypoint[] Square() => _level.Waypoints(
        [new(0, 0, 0), new(6, 0, 0), new(6, 0, 6), new(0, 0, 6), new(-6, 0, 0)],
        [[1, 3], [0, 2], [1, 3], [2, 0], [0]]);

    [Fact]
    public void A_walker_too_far_from_every_waypoint_stops_the_other_behaviours_but_stays_put()
    {
        Square();
        // The closest waypoint is the spur at -6, 11 units away, while -17 still lies on the
        // walkable ground. Enable stops the probe even though the walk itself does not begin.
        var (walker, probe) = _level.Walker<WanderWaypoint>(new Vector3(-17, 0, 0));

        walker.Enable();
        _level.Seconds(2f);

        Assert.Equal(1, probe.Stops);
        Assert.False(walker.Running);
        Assert.Equal(-17f, walker.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_walk_goes_to_the_closest_waypoint_unless_the_walker_starts_by_waiting(bool startWaiting)
    {
        var points = Square();
        var (walker, _) = _level.Walker<WanderWaypoint>(new Vector3(1, 0, 1), w =>
        {
            w._startWaiting = startWaiting;
            // Equal ends fix the pause at 0.5 s, so the check at 0.6 s comes just after it. A
            // walker that starts by waiting treats the closest waypoint as reached and moves on to
            // one of its neighbours, here index 1 or 3.
            w._waitInterval = new Utils.Range(0.5f, 0.5f);
        });

        walker.Enable();
        _level.Seconds(0.6f);

        if (startWaiting) Assert.Contains(walker.CurrentWaypoint, points[0].GoToList);
        else Assert.Same(points[0], walker.CurrentWaypoint);
    }

    [Fact]
    public void The_in_view_links_are_worked_out_once_and_kept_when_the_player_turns()
    {
        var points = _level.Waypoints([new(0, 0, 0), new(0, 0, 15), new(0, 0, -15)], [[1, 2], [0], [0]]);
        var aim = new SceneObject("Aim");
        aim.Transform.Position = AwarenessFixture.PlayerAt;
        aim.Transform.Rotation = Engine.Maths.Rotation.LookRotation(new Vector3(-20, 0, 15), Vector3.UnitY);
        _level.Street.Shooter.CameraMovement!.Transform.SetParent(aim.Transform, true);

        // The camera has to be aimed before this first read, because the links in view are settled
        // by it. The 20 draws collapse into a set, which would hold both neighbours if both
        // counted as in view.
        var first = Enumerable.Range(0, 20).Select(_ => points[0].NextInView).ToHashSet();
        // This direction mirrors the first in Z and faces the other neighbour, so links worked out
        // afresh would change the set.
        aim.Transform.Rotation = Engine.Maths.Rotation.LookRotation(new Vector3(-20, 0, -15), Vector3.UnitY);
        var after = Enumerable.Range(0, 20).Select(_ => points[0].NextInView).ToHashSet();

        Assert.Equal([points[1]], first);
        Assert.Equal(first, after);
    }

    [Fact]
    public void Links_to_nowhere_give_no_next_waypoint_and_a_walker_left_without_one_stands()
    {
        var points = _level.Waypoints([new(0, 0, 0), new(5, 0, 0)], [[1], []]);
        Assert.Null(points[1].Next);
        Assert.Null(points[1].NextInView);

        // From 4 the closest waypoint is the dead end at 5, so the walker reaches it and then
        // finds no link to follow.
        var (walker, _) = _level.Walker<WanderWaypoint>(new Vector3(4, 0, 0));
        walker.Enable();
        _level.Seconds(8f);

        Assert.Null(walker.CurrentWaypoint);
        Assert.True(walker.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
        Assert.True(Vector3.Distance(CrowdFixture.Level(walker.Transform.Position), points[1].Transform.Position) < 1.5f);
    }

    [Fact]
    public void The_same_mission_seed_replays_the_same_waypoints_speeds_and_pauses()
    {
        static List<string> Walk(int seed)
        {
            using var level = new CrowdFixture();
            Game.Tests.Mission.Generated.SeededLevel.Controller(seed);
            var points = level.Waypoints(
                [new(0, 0, 0), new(6, 0, 0), new(6, 0, 6), new(0, 0, 6)],
                [[1, 2, 3], [0, 2, 3], [0, 1, 3], [0, 1, 2]]);
            var (walker, _) = level.Walker<WanderWaypoint>(new Vector3(1, 0, 1), w => w._waitChance = 0.5f);
            var seen = new List<string>();
            walker.Enable();
            // 1500 frames make 30 seconds of walking.
            for (var i = 0; i < 1500; i++)
            {
                level.Frames(1);
                var note = $"{Array.IndexOf(points, walker.CurrentWaypoint)} {walker.CurrentWalkSpeed:F3} {walker.Waiting}";
                // A note is kept only when it differs from the last one, so the list holds steps
                // and not frames. An index of -1 means there is no current waypoint.
                if (seen.Count == 0 || seen[^1] != note) seen.Add(note);
            }
            return seen;
        }

        // The spots on each waypoint's circle are not seeded, so a replay may get one step more
        // or less done in the same time; the steps both runs made must match.
        var first = Walk(42);
        var again = Walk(42);
        var other = Walk(43);
        // All three lists are cut to the shortest, so the other seed must differ in its steps and
        // not merely in their number. Requiring more than 6 keeps the comparison from passing on
        // nearly empty lists.
        var steps = Math.Min(first.Count, Math.Min(again.Count, other.Count));
        Assert.True(steps > 6);
        Assert.Equal(first.Take(steps), again.Take(steps));
        Assert.NotEqual(first.Take(steps), other.Take(steps));
    }

    [Fact]
    public void A_failed_re_path_leaves_the_walker_on_its_last_velocity()
    {
        var points = _level.Waypoints([new(0, 0, 10), new(0, 0, -10)], [[1], [0]]);
        var (walker, _) = _level.Walker<WanderWaypoint>(new Vector3(0, 0, 3), w => w._walkSpeed = new Utils.Range(1.5f, 1.5f));
        walker.Enable();
        // At 1.5 units a second the walker covers at most 4.5 of its 7 units in the 3 seconds of
        // this test, so it cannot arrive and turn round before the last check.
        _level.Seconds(2f);
        var body = walker.GetComponent<Rigidbody>()!;
        var before = body.Velocity;

        // The waypoint is moved off the walkable ground: the next re-path finds no way there.
        points[0].Transform.Position = new Vector3(0, 0, 30);
        _level.Seconds(1f);

        Assert.True(before.Z > 1f);
        Assert.Equal(before.Z, body.Velocity.Z, 1);
    }

    [Fact]
    public void A_stroller_outside_its_box_heads_straight_for_the_centre()
    {
        var box = new SceneObject("Market").AddComponent<Volume>();
        box.Transform.Position = new Vector3(8, 0, 6);
        box._bounds = new Engine.Maths.Bounds(Vector3.Zero, new Vector3(2, 4, 2));
        var (stroller, _) = _level.Walker<Wander>(Vector3.Zero, w => w._moveSpace = box);

        stroller.Enable();
        _level.Frames(5);

        var heading = Vector3.Normalize(CrowdFixture.Level(stroller.GetComponent<Rigidbody>()!.Velocity));
        // The box lies well away from the origin, and the expected heading is (0.8, 0, 0.6). A dot
        // product above 0.999 allows about 2.5 degrees of error.
        Assert.True(Vector3.Dot(heading, Vector3.Normalize(new Vector3(8, 0, 6))) > 0.999f);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void A_stop_chance_of_one_never_moves_and_of_zero_never_stops(float stopChance, bool moves)
    {
        var (stroller, _) = _level.Walker<Wander>(Vector3.Zero, w =>
        {
            w._stopChance = stopChance;
            w._changeMinTime = w._changeMaxTime = 2f;
        });
        var body = stroller.GetComponent<Rigidbody>()!;
        stroller.Enable();
        // The stroller makes a new choice every 2 s, so sampling begins just after the first one;
        // the 400 frames that follow last 8 s and span several more.
        _level.Seconds(2.1f);

        // A stroller that stops now and then averages well under its full speed of 1.5.
        var speeds = new List<float>();
        for (var i = 0; i < 400; i++)
        {
            _level.Frames(1);
            speeds.Add(body.Velocity.Length());
        }

        // Each case has its own strict check: for a stop chance of 0 it is the average, which
        // pauses would pull down, and for 1 it is the maximum, which a single moving frame would
        // raise above zero.
        Assert.Equal(moves, speeds.Average() > 1.2f);
        Assert.Equal(moves, speeds.Max() > 0f);
        Assert.Equal(moves, stroller.Transform.Position.Length() > 1f);
    }
}
