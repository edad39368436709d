/*
 * Checks FollowPath, which moves a leading point along a route and pulls the walker's body after
 * it. Route or Walker from RouteFixture builds the walker; tests then step the host and compare
 * LeadingPoint, which shows the timing exactly, or the body, which lags behind. Actions set on
 * waypoints and on the route's end write to the MessageLog that Log reads, so their order can be
 * checked. At the usual speed of 1, a unit of route takes a second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Person;
using Xunit;
using Mode = Person.FollowPath.PlayMode;

namespace Game.Tests.Characters;

public sealed class FollowPathTests : IDisposable
{
    /// <summary>
    /// The end of most routes here: 2 units from the origin, so 2 s at speed 1.
    /// </summary>
    private static readonly Vector3 _east = new(2, 0, 0);

    private readonly RouteFixture _level = new();

    public void Dispose() => _level.Dispose();

    private static List<string> Log(FollowPath path) => path.GetComponent<MessageLog>()!.Received;

    /// <summary>
    /// A route needs two waypoints. With one, Enable does not set the path running, and it must not
    /// stop the probe either, or the walker would be left with nothing to do.
    /// </summary>
    [Fact]
    public void One_waypoint_makes_no_route_and_starting_it_leaves_the_other_behaviours_be()
    {
        FollowPath path = null!;
        ProbeMovement other = null!;
        _level.Walker(Vector3.Zero, w =>
        {
            path = w.AddComponent<FollowPath>();
            path._waypoints = [new() { Point = Vector3.Zero }];
            other = w.AddComponent<ProbeMovement>();
        });
        _level.Host.StepFrame();

        path.Enable();
        _level.Host.Step(1);

        Assert.Empty(path.SplinePoints);
        Assert.False(path.Running);
        Assert.Equal(0, other.Stops);
    }

    [Fact]
    public void Two_waypoints_are_a_straight_line_from_where_the_walker_stands()
    {
        var path = _level.Route(Mode.Once, 1f, new Vector3(5, 0, 5), new Vector3(5, 0, 8));
        // The walker is moved after its route was made, so the path is generated again. The new
        // line starts at (1, 0, 1), where the walker stands, and the first waypoint at (5, 0, 5)
        // is not used.
        path.Transform.Position = new Vector3(1, 0, 1);
        path.GeneratePath();

        Assert.Equal([new Vector3(1, 0, 1), new Vector3(5, 0, 8)], path.SplinePoints);
        _level.Host.Step(2);
        var p = path.LeadingPoint;
        // Makes sure the point has moved; at the start both fractions below would be 0 and agree
        // for nothing.
        Assert.True(p.Z > 1.5f);
        // The line runs 4 along X and 7 along Z, so a point on it has covered the same fraction of
        // both.
        Assert.Equal((p.X - 1f) / 4f, (p.Z - 1f) / 7f, 3);
        Assert.Equal(Vector3.Normalize(new Vector3(4, 0, 7)).X, path.Transform.Forward.X, 1);
    }

    [Fact]
    public void At_speed_zero_the_walker_stands()
    {
        var path = _level.Route(Mode.Once, 0f, Vector3.Zero, _east);

        _level.Host.Step(2);

        Assert.Equal(Vector3.Zero, path.LeadingPoint);
        Assert.Equal(Vector3.Zero, path.Transform.Position);
    }

    /// <summary>
    /// Bounds for the leading point's X half a second after the end, at speed 1. A loop is about
    /// 0.5 from the start, a walk back is near 2 - 0.5 = 1.5, and a route walked once stays near 2.
    /// </summary>
    public static TheoryData<Mode, float, float> Ends => new()
    {
        // Once: the walker stays at the end; Loop: it starts over from the start; PingPong: it walks back.
        { Mode.Once, 1.8f, 2.1f },
        { Mode.Loop, -0.1f, 0.6f },
        { Mode.PingPong, 1.2f, 1.95f },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_of_the_route_runs_its_action_then_stops_loops_or_turns_back(Mode mode, float fromX, float toX)
    {
        var path = _level.Route(mode, 1f, Vector3.Zero, new Vector3(1, 0, 0.3f), _east);
        path._onEndPath = RouteFixture.Note("end");

        _level.Host.RunUntil(() => Log(path).Contains("end"), 8);
        _level.Host.Step(0.5);

        // One entry only: in the half second after the end the action does not run again.
        Assert.Equal(["end"], Log(path));
        Assert.InRange(path.LeadingPoint.X, fromX, toX);
        Assert.Equal(mode != Mode.Once, path.Running);
    }

    /// <summary>
    /// The wait of 2 s set on the last waypoint is replaced by 10 when the path starts up, so the
    /// value is read after the first frame.
    /// </summary>
    [Fact]
    public void On_a_route_walked_once_the_last_waypoint_holds_the_walker_ten_seconds_whatever_was_set()
    {
        FollowPath path = null!;
        _level.Walker(Vector3.Zero, w =>
        {
            path = w.AddComponent<FollowPath>();
            path._waypoints = [new() { Point = Vector3.Zero }, new() { Point = _east, WaitTime = 2f }];
        });
        _level.Host.StepFrame();

        Assert.Equal(10f, path.Waypoints[^1].WaitTime);
    }

    [Fact]
    public void Waypoints_in_reach_together_each_act_once_in_route_order_and_one_acts_again_only_after_another()
    {
        var at = new Vector3(1, 0, 0);
        // Three waypoints share x = 1 and the last is at 2. The walk out ends at about 2 s and is
        // back near x = 1 at about 3 s.
        var path = _level.Route(Mode.PingPong, 1f, Vector3.Zero, at, at, at, _east);
        for (var i = 1; i < 5; i++) path.Waypoints[i]._OnArrive = RouteFixture.Note("w" + i);

        _level.Host.Step(3);
        Assert.Equal(["w1", "w2", "w3", "w4"], Log(path));

        _level.Host.Step(1.5);
        // On the way back the three act in route order again, not reversed. They may act again
        // because w4 came in between.
        Assert.Equal(["w1", "w2", "w3", "w4", "w1", "w2", "w3"], Log(path));
    }

    [Fact]
    public void A_waypoint_wait_holds_the_leading_point_and_its_speed_factor_applies_after()
    {
        var path = _level.Route(Mode.Loop, 1f, Vector3.Zero, new Vector3(1, 0, 0), new Vector3(4, 0, 0));
        path.Waypoints[1].WaitTime = 1f;
        path.Waypoints[1].SpeedMultiplier = 2f;

        // The wait has already begun when the leading point is past 0.9, so the point read next is
        // the one it is held at.
        _level.Host.RunUntil(() => path.LeadingPoint.X > 0.9f);
        var held = path.LeadingPoint;
        _level.Host.Step(0.8);
        Assert.Equal(held, path.LeadingPoint);

        // 1.3 s after the hold was seen, the 1 s wait is over and the point moves at double speed:
        // 2 * 0.5 = 1 unit in the next half second, still short of the waypoint at 4.
        _level.Host.Step(0.5);
        var from = path.LeadingPoint.X;
        _level.Host.Step(0.5);
        Assert.Equal(1f, path.LeadingPoint.X - from, 1);
    }

    [Fact]
    public void A_hit_stops_the_leading_point_and_holds_the_body_until_the_reaction_ends()
    {
        var path = _level.Route(Mode.Once, 1f, Vector3.Zero, _east);
        _level.Host.Step(0.5);
        var body = path.GetComponent<Rigidbody>()!;

        // The reaction is reported by message name, so renaming these methods on the receiver
        // would break the link without a compile error.
        path.SceneObject.SendMessage("DamageHit");
        var (lead, position) = (path.LeadingPoint, path.Transform.Position);
        _level.Host.Step(0.5);
        Assert.Equal((lead, position), (path.LeadingPoint, path.Transform.Position));

        path.SceneObject.SendMessage("DamageHitEnded");
        _level.Host.Step(0.5);
        // The body must be non-kinematic again, or its velocity could not carry it after the
        // leading point.
        Assert.False(body.IsKinematic);
        Assert.True(path.LeadingPoint.X > lead.X + 0.4f);
    }

    [Fact]
    public void Stopping_and_starting_again_resumes_from_the_same_point()
    {
        var path = _level.Route(Mode.Once, 1f, Vector3.Zero, _east);
        _level.Host.Step(0.5);

        path.Disable();
        // Disable clears the velocity at once, with no frame in between; otherwise the body would
        // drift on while the path is off.
        Assert.Equal(Vector3.Zero, path.GetComponent<Rigidbody>()!.Velocity);
        var lead = path.LeadingPoint;
        _level.Host.Step(0.5);
        Assert.Equal(lead, path.LeadingPoint);

        path.Enable();
        _level.Host.Step(0.5);
        Assert.Equal(lead.X + 0.5f, path.LeadingPoint.X, 1);
    }

    [Fact]
    public void The_body_is_pulled_at_four_times_its_distance_a_second_with_the_default_acceleration()
    {
        // Speed 0 keeps the leading point at the origin, so the body's distance to it is known:
        // (1.5, 0, -0.5). Four times that is (6, 0, -2), reached within one frame.
        var path = _level.Route(Mode.Once, 0f, Vector3.Zero, _east);
        path.Transform.Position = new Vector3(-1.5f, 0, 0.5f);

        _level.Host.StepFrame();

        var v = path.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(6f, v.X, 3);
        Assert.Equal(-2f, v.Z, 3);
    }

    [Fact]
    public void A_waypoint_can_change_the_routes_speed_by_name()
    {
        var path = _level.Route(Mode.Once, 1f, Vector3.Zero, new Vector3(0.5f, 0, 0), _east);
        // The action finds the component and the method by their names and turns the text "2.5"
        // into a float. The waypoint lies 0.5 along the route, so it is reached well within the
        // second.
        path.Waypoints[1]._OnArrive = new global::Mission.Action
        {
            Actions =
            [
                new global::Mission.ActionElement
                {
                    Type = global::Mission.ActionElement.ActionType.CallMethod,
                    componentName = "FollowPath",
                    messageName = "SetSpeed",
                    _paramType = global::Mission.ActionElement.ParamType.Float,
                    param = "2.5",
                },
            ],
        };

        _level.Host.Step(1);

        Assert.Equal(2.5f, path.MoveSpeed);
    }
}
