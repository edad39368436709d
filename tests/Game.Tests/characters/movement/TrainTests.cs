using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Person;
using Xunit;

namespace Game.Tests.Characters.World;

public sealed class TrainTests : IDisposable
{
    private readonly RouteFixture _level = new();

    public void Dispose() => _level.Dispose();

    // The cars ride on the floor, their centres half a unit up; so does the route.
    private static readonly Vector3 _up = new(0, 0.5f, 0);

    /// <summary>
    /// A three-car train at the origin, the rear cars 2 and 4 units behind and to the side, on a
    /// straight route east through <paramref name="route"/>. An acceleration of 25 makes the
    /// cars run at the train's speed on 0.02 s steps.
    /// </summary>
    private TrainMovement Train(float speed, Vector3[] route, global::Mission.Action? collision = null)
    {
        var train = new SceneObject("Train");
        train.SetActive(false);
        train.AddComponent<MessageLog>();
        var cars = new[] { Vector3.Zero, new Vector3(-2, 0, 1), new Vector3(-4, 0, -1) }.Select((at, i) =>
        {
            var car = new SceneObject("Wagon" + i);
            car.Transform.Position = at + _up;
            car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1, 1);
            var body = car.AddComponent<Rigidbody>();
            body.UseGravity = false;
            car.AddComponent<TrainCollisionHandler>();
            return body;
        }).ToArray();
        var movement = train.AddComponent<TrainMovement>();
        foreach (var car in cars) car.GetComponent<TrainCollisionHandler>()!._train = movement;
        movement._bodiesToMove = cars;
        movement._moveSpeed = speed;
        movement._acceleration = 25f;
        movement._playMode = TrainMovement.PlayMode.Loop;
        movement._waypoints = [new() { Point = Vector3.Zero }, .. route.Select(p => new FollowPath.Waypoint { Point = p + _up })];
        movement._collisionAction = collision ?? new global::Mission.Action();
        train.SetActive(true);
        _level.Host.StepFrame();
        movement.Enable();
        return movement;
    }

    private static Vector3 At(TrainMovement train, int car) => train._bodiesToMove[car].Transform.Position;

    [Fact]
    public void The_cars_fall_in_behind_the_front_car_and_never_touch_each_other()
    {
        var train = Train(4f, [new Vector3(10, 0, 0), new Vector3(30, 0, 0)]);

        _level.Host.Step(3);

        Assert.Equal(12f, At(train, 0).X, 0.5f);
        for (var car = 1; car < 3; car++)
        {
            Assert.Equal(0f, At(train, car).Z, 0.05f);
            Assert.True(At(train, car).X < At(train, car - 1).X);
        }
        var colliders = train._bodiesToMove.Select(b => b.GetComponent<Collider>()!).ToArray();
        Assert.True(Physics.GetIgnoreCollision(colliders[0], colliders[1]));
        Assert.True(Physics.GetIgnoreCollision(colliders[1], colliders[2]));
    }

    [Fact]
    public void Only_the_front_car_waits_and_acts_at_a_waypoint_but_the_whole_train_stands_meanwhile()
    {
        var train = Train(4f, [new Vector3(6, 0, 0), new Vector3(30, 0, 0)]);
        var stop = train._waypoints[1];
        stop.WaitTime = 1f;
        stop._OnArrive = RouteFixture.Note("arrived");

        _level.Host.RunUntil(() => train.CurrentSpeed == 0f);
        var standing = train._bodiesToMove.Select(b => b.Transform.Position).ToArray();
        _level.Host.Step(0.5);
        Assert.Equal(6f, At(train, 0).X, 0.5f);
        for (var car = 0; car < 3; car++) Assert.Equal(standing[car].X, At(train, car).X, 0.05f);

        // Every car passes the waypoint; it acts once and holds the train once.
        _level.Host.Step(4);
        Assert.Equal(["arrived"], train.GetComponent<MessageLog>()!.Received);
        Assert.True(At(train, 2).X > 8f);
        Assert.Equal(4f, train.CurrentSpeed);
    }

    [Fact]
    public void A_rear_car_that_runs_out_of_curve_first_waits_on_the_last_point_while_the_train_goes_on()
    {
        var train = Train(4f, [new Vector3(3, 0, 0)]);
        // The front car falls back after the route was laid from it; the last car starts on the route's start.
        train._bodiesToMove[0].Transform.Position = new Vector3(-3, 0, 0) + _up;
        train._bodiesToMove[2].Transform.Position = _up;
        var last = train.SplinePoints.Count - 1;

        _level.Host.Step(1.1);

        Assert.Equal(last, train.CurrentPoints[2]);
        Assert.Equal(3f, At(train, 2).X, 0.3f);
        Assert.True(train.Running);
        Assert.Equal(1.4f, At(train, 0).X, 0.3f);
    }

    public static TheoryData<string, bool, bool> Hits => new()
    {
        // The tag of what stands on the track, whether the collision action has a step, and whether the train halts.
        { TrainCollisionHandler.PersonTag, true, true },
        { TrainCollisionHandler.PersonTag, false, false },
        { "Untagged", true, false },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_person_on_the_track_is_knocked_down_and_halts_the_train_only_through_its_collision_action(string tag, bool hasAction, bool halts)
    {
        var victim = new SceneObject("OnTrack") { Tag = tag };
        victim.Transform.Position = new Vector3(4, 0, 0) + _up;
        victim.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1, 0.5f);
        victim.AddComponent<Rigidbody>().UseGravity = false;
        var action = new global::Mission.Action
        {
            Actions = hasAction ? [new global::Mission.ActionElement { Type = global::Mission.ActionElement.ActionType.SendMessage, messageName = "Disable" }] : [],
        };
        var train = Train(4f, [new Vector3(10, 0, 0), new Vector3(30, 0, 0)], action);

        _level.Host.Step(4);

        Assert.Equal(halts, !train.Running);
        if (halts) Assert.InRange(At(train, 0).X, 2.5f, 6f);
        else Assert.True(At(train, 0).X > 10f);
    }
}
