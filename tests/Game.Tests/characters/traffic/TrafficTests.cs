/*
 * Checks the road traffic: NPCarPath fills a network of NPCarPathNode with copies of a car, and
 * each NPCarPathAgent drives from node to node, reacts to what is ahead and re-enters the road
 * after reaching an end. TrafficFixture builds the road and runs its first frame, so the cars
 * exist once Road returns. The driving cases then put a car in a known position with Drive, or
 * call its trigger handlers directly, instead of waiting for traffic to produce the situation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Game.Tests.Characters.World;

public sealed class TrafficTests : IDisposable
{
    /// <summary>
    /// A straight road with nodes 20 apart along +X. The links run 0 to 1 to 2, so node 0 is the
    /// only entry and node 2 the only end.
    /// </summary>
    private static readonly Vector3[] _line = [Vector3.Zero, new(20, 0, 0), new(40, 0, 0)];
    private static readonly int[][] _lineLinks = [[1], [2], []];

    private readonly TrafficFixture _traffic = new();

    public void Dispose() => _traffic.Dispose();

    [Fact]
    public void A_road_spawns_its_cars_on_nodes_and_removes_the_original()
    {
        var (path, nodes) = _traffic.Road(_line, _lineLinks, cars: 3, speed: 5f, coolDown: 0f);

        var cars = TrafficFixture.Cars(path);
        Assert.Equal(3, cars.Length);
        Assert.All(cars, c => Assert.Contains(c.Transform.Position, _line));
        // The fixture gives a speed range with equal ends, so the chosen speed is exact.
        Assert.All(cars, c => Assert.Equal(5f, c.SelectedSpeed));
        Assert.Null(SceneObject.Find("Agent"));
        Assert.Equal([nodes[0]], path.EntryNodes);
        Assert.Equal([nodes[2]], path.EndNodes);
        // The fixture fills in only the forward links; the backward ones have been worked out from
        // them by the time Road returns.
        Assert.Equal([nodes[0]], nodes[1].PreviousNodes);
    }

    [Theory]
    [InlineData("Sedan", false)]
    [InlineData("SedanCar", true)]
    public void A_model_named_like_a_car_is_refused_and_the_car_removes_itself(string modelName, bool refused)
    {
        var model = new SceneObject(modelName);
        model.SetActive(false);
        var (path, _) = _traffic.Road(_line, _lineLinks, cars: 1, speed: 5f, models: [model]);
        // Allows one more frame for a refused car to be gone before the cars are counted.
        _traffic.Host.StepFrame();

        var cars = TrafficFixture.Cars(path);
        Assert.Equal(refused ? 0 : 1, cars.Length);
        if (!refused) Assert.Equal(new Vector3(0, 0, 0), cars[0].ModelInstance!.Transform.LocalPosition);
    }

    // A car turns for the next node half its speed early, and never closer than half a unit.
    [Theory]
    [InlineData(10f, 5.1f, false)]
    [InlineData(10f, 4.9f, true)]
    [InlineData(0.6f, 0.55f, false)]
    [InlineData(0.6f, 0.45f, true)]
    public void A_car_takes_the_next_node_half_its_speed_early(float speed, float distance, bool switched)
    {
        var (path, nodes) = _traffic.Road(_line, _lineLinks, cars: 1, speed: speed);
        var car = TrafficFixture.Cars(path)[0];
        // Measured back from node 1 at x 20. At speed 10 the switch comes within 5 units. At 0.6
        // half the speed is only 0.3, so the minimum of 0.5 applies: 0.55 keeps the node and 0.45
        // changes it.
        TrafficFixture.Drive(car, new Vector3(20 - distance, 0, 0), nodes[1], new Vector3(speed, 0, 0));

        _traffic.Host.StepFrame();

        Assert.Same(switched ? nodes[2] : nodes[1], car.CurrentNode);
    }

    /// <summary>
    /// Each row holds the obstacle for Obstacle() to build, the expected target speed and the
    /// expected braking multiplier. The followed car does 10, which gives 8, more than this car's
    /// own 6, so its own speed does not cap the result.
    /// </summary>
    public static TheoryData<string, float, float> Ahead => new()
    {
        // A car ahead at 10 along the way: follow at 0.8 of its speed. A person: stop, braking twice as hard.
        { "car", 8f, 1f },
        { "person", 0f, 2f },
        { "wall", 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Ahead))]
    public void What_the_forward_trigger_holds_sets_the_speed_and_braking(string what, float speed, float multiplier)
    {
        var (path, _) = _traffic.Road(_line, _lineLinks, cars: 1, speed: 6f);
        var car = TrafficFixture.Cars(path)[0];
        // Faces the car along +X, the way the car ahead moves, so all of that car's speed counts
        // as speed along the way.
        car.Transform.Rotation = Engine.Maths.Rotation.LookRotation(Vector3.UnitX);
        var other = Obstacle(what);

        // Entering alone changes nothing; the speed is set while the obstacle stays in the
        // trigger, and leaving restores both the speed and the multiplier.
        car.OnForwardTriggerEnter(other);
        Assert.Equal(6f, car.TargetSpeed);
        car.OnForwardTriggerStay(other);
        Assert.Equal(speed, car.TargetSpeed, 3);
        Assert.Equal(multiplier, car.AccelerationMultiplier);

        car.OnForwardTriggerExit(other);
        Assert.Equal(6f, car.TargetSpeed);
        Assert.Equal(1f, car.AccelerationMultiplier);
    }

    [Fact]
    public void A_car_at_an_end_waits_off_the_road_until_its_blocked_entry_frees_then_starts_there_slowly()
    {
        var (path, nodes) = _traffic.Road(_line, _lineLinks, cars: 1, speed: 5f, coolDown: 3f);
        var car = TrafficFixture.Cars(path)[0];
        // Blocks the entry for 3 seconds from a known moment. One second is then used up, which
        // leaves about 2 to wait.
        nodes[0].SetCoolDown();
        _traffic.Host.Step(1);

        // Standing on the end node while bound for it counts as arriving, and the car is switched
        // off in the next step.
        TrafficFixture.Drive(car, nodes[2].Transform.Position, nodes[2], Vector3.Zero);
        _traffic.Host.StepFrame();
        Assert.False(car.SceneObject.ActiveSelf);
        var start = Engine.Time.TimeSinceStartup;
        _traffic.Host.RunUntil(() => car.SceneObject.ActiveSelf);

        Assert.Equal(2f, Engine.Time.TimeSinceStartup - start, 0.05f);
        Assert.Equal(Vector3.Zero, car.Transform.Position);
        // It sets off at 1 unit a second towards node 1, below its chosen speed of 5, and using
        // the entry starts that node's cool-down again.
        Assert.Equal(Vector3.UnitX, car.GetComponent<Rigidbody>()!.Velocity);
        Assert.True(nodes[0].IsOnCoolDown);
    }

    [Fact]
    public void Node_editing_keeps_both_directions_of_every_link()
    {
        var (_, n) = _traffic.Road([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One], [[1], [2], [], []], cars: 0, speed: 1f);

        // Linking a node to itself is ignored, and so is adding the same link twice, which leaves
        // a single link from node 3 to node 1.
        n[3].AddNext(n[3]);
        n[3].AddNext(n[1]);
        n[3].AddNext(n[1]);
        Assert.Equal([n[1]], n[3].NextNodes);
        Assert.Equal([n[0], n[3]], n[1].PreviousNodes);

        // Bridging a node: its successors forget it and its predecessors gain them; they keep their own link to it.
        n[1].ConnectThru();
        Assert.Equal([n[1], n[2]], n[0].NextNodes);
        Assert.Equal([n[1], n[2]], n[3].NextNodes);
        Assert.Equal([n[0], n[3]], n[2].PreviousNodes);

        // Removes the links on both sides: node 0 loses its link to node 2, which is left with
        // neither predecessors nor successors and so counts as both entry and end.
        n[2].DisconnectAll();
        Assert.Equal([n[1]], n[0].NextNodes);
        Assert.True(n[2].IsEntryNode && n[2].IsEndNode);
    }

    /// <summary>
    /// Builds the collider that the trigger handlers are given. The kinds differ in what can be
    /// found from it: a moving Rigidbody, a Person, or neither.
    /// </summary>
    private static Collider Obstacle(string what)
    {
        switch (what)
        {
            case "car":
                var ahead = new SceneObject("Ahead");
                var body = ahead.AddComponent<Rigidbody>();
                body.UseGravity = false;
                body.IsKinematic = true;
                body.Velocity = new Vector3(10, 0, 0);
                return ahead.AddComponent<BoxCollider>();
            case "person":
                var person = new SceneObject("Pedestrian");
                person.SetActive(false);
                person.AddComponent<Person.Person>();
                // The collider sits on a child while Person is on its parent, so the car has to
                // look up the hierarchy to recognise a pedestrian.
                var limb = new SceneObject("Body");
                limb.Transform.SetParent(person.Transform);
                return limb.AddComponent<CapsuleCollider>();
            default:
                return new SceneObject("Wall").AddComponent<BoxCollider>();
        }
    }
}
