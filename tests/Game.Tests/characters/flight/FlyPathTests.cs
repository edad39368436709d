/*
 * Checks how FlyPath moves a flier along a smoothed curve through its nodes: the samples it
 * builds, the speed along them, and the waits, stops and actions of nodes. Flier builds the flier
 * and its nodes and runs one frame, so the curve exists before a test looks at it. A test then
 * calls Enable, steps the host and reads currentPoint, the sample last passed, and interPoint, the
 * progress towards the next. RouteFixture owns the world and is disposed after each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Mission;
using Xunit;
using static EventManager;

namespace Game.Tests.Characters.World;

public sealed class FlyPathTests : IDisposable
{
    private readonly RouteFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>A flier above the floor on a path through <paramref name="at"/>, each node set up by <paramref name="node"/>; it has had its first frame.</summary>
    private FlyPath Flier(Vector3[] at, Action<int, PathNode>? node = null, float speed = 2f)
    {
        // The flier stays inactive while it is put together, so the path first becomes active with
        // its speed and nodes already in place.
        var flier = new SceneObject("Flier");
        flier.SetActive(false);
        flier.Transform.Position = new Vector3(0, 10, 0);
        flier.AddComponent<Rigidbody>().UseGravity = false;
        flier.AddComponent<MessageLog>();
        var path = flier.AddComponent<FlyPath>();
        path._moveSpeed = speed;
        for (var i = 0; i < at.Length; i++)
        {
            var added = new SceneObject("Node");
            added.Transform.SetParent(flier.Transform);
            // The node is placed after it gets its parent, so its position is the world point the
            // tests compare against, not an offset from the flier.
            added.Transform.Position = at[i];
            var pathNode = added.AddComponent<PathNode>();
            pathNode.PathManager = path;
            node?.Invoke(i, pathNode);
            path.controlPoints.Add(pathNode);
        }
        flier.SetActive(true);
        _level.Host.StepFrame();
        return path;
    }

    /// <summary>
    /// Nodes 10 units apart in a straight line, so at speed 10 a segment takes about a second.
    /// </summary>
    private static readonly Vector3[] _three = [new(0, 10, 0), new(10, 10, 0), new(20, 10, 0)];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_path_short_of_nodes_gets_them_at_its_origin_and_5_ahead(int given)
    {
        // With one node given, only the second is added, yet both end up named: the fixture's own
        // "Node" becomes "Node1".
        var path = Flier([.. _three.Take(given)]);

        Assert.Equal(2, path.controlPoints.Count);
        Assert.Equal(new Vector3(0, 10, 0), path.controlPoints[0].Transform.Position);
        Assert.Equal(new Vector3(0, 10, 5), path.controlPoints[1].Transform.Position);
        Assert.Equal(["Node1", "Node2"], path.controlPoints.Select(n => n.SceneObject.Name));
    }

    [Fact]
    public void The_curve_puts_the_nodes_on_every_eighth_sample_and_blends_their_speeds()
    {
        var path = Flier(_three, (i, n) => n.SpeedMultiplier = i == 0 ? 1f : 3f);

        // Three nodes make two segments of 8 samples plus the closing point: 2 * 8 + 1 = 17. Over
        // the first segment the multiplier climbs from 1 to 3 in eighths, 0.25 a sample.
        Assert.Equal(17, path.points.Length);
        Assert.Equal(new[] { _three[0], _three[1], _three[2] }, new[] { path.points[0], path.points[8], path.points[16] });
        Assert.Equal(new[] { 1f, 1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f }, path.speeds[..9]);
        Assert.Equal(3f, path.speeds[^1]);
    }

    [Fact]
    public void The_first_nodes_wait_holds_the_start_but_its_action_does_not_run()
    {
        var path = Flier(_three, (i, n) =>
        {
            n.WaitTime = i == 0 ? 0.5f : 0f;
            n._onArrive = RouteFixture.Note("node" + i);
        });
        path.Enable();

        _level.Host.Step(0.4);
        Assert.Equal(0, path.currentPoint);
        Assert.Equal(0f, path.interPoint);
        // By now 6.4 s have passed, 0.5 of them waiting. At 2 units a second that is nearly 12
        // units: past the second node at 10 but short of the third, so "node1" is the only
        // message.
        _level.Host.Step(6);

        Assert.Equal(["node1"], path.GetComponent<MessageLog>()!.Received);
        Assert.True(path.Transform.Position.X > 10f);
    }

    [Fact]
    public void A_stop_node_holds_for_its_wait_then_until_its_release_and_restarts_the_next_segment_at_0()
    {
        var release = new Event(EventType.MissionStart);
        var path = Flier(_three, (i, n) =>
        {
            if (i != 1) return;
            n.WaitTime = 0.5f;
            n.Stop = true;
            n._unstopEvents = [release];
        }, speed: 10f);
        path.Enable();

        // Sample 8 is the second node, the one that stops the flier.
        _level.Host.RunUntil(() => path.currentPoint == 8);
        Assert.Equal(0f, path.interPoint);
        // Two seconds outlast the 0.5 s wait, so what still holds the flier here is the missing
        // release event.
        _level.Host.Step(2);
        Assert.Equal(8, path.currentPoint);
        Assert.Equal(10f, path.Transform.Position.X, 0.2f);

        ThrowEvent(new Event(EventType.MissionStart));
        _level.Host.Step(3);
        Assert.False(path.Running);
        Assert.Equal(20f, path.Transform.Position.X, 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_speed_from_scripting_or_a_kill_acts_from_the_next_frame(bool killed)
    {
        var path = Flier(_three);
        path._killedMoveSpeed = 6f;
        path.Enable();
        _level.Host.StepFrame();
        var before = path.interPoint;
        _level.Host.StepFrame();
        // Growth of interPoint in one frame stands in for speed. That works only while the flier
        // stays between the same two samples, as interPoint starts again from 0 beyond them.
        var slow = path.interPoint - before;

        if (killed) path.OnKill();
        else path.SetSpeed(6f);
        before = path.interPoint;
        _level.Host.StepFrame();

        // Speed goes from 2 to 6, so one frame covers three times as much.
        Assert.Equal(3f * slow, path.interPoint - before, 4);
    }

    [Fact]
    public void Coincident_nodes_are_passed_at_once()
    {
        // The doubled node makes a segment of zero length, where dividing by the length could give
        // NaN; the flier has to come through it and still finish.
        var path = Flier([_three[0], _three[1], _three[1], _three[2]], speed: 10f);
        path.Enable();

        _level.Host.Step(4);

        Assert.False(path.Running);
        Assert.False(float.IsNaN(path.interPoint));
        Assert.Equal(20f, path.Transform.Position.X, 0.2f);
    }
}
