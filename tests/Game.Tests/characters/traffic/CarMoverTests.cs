/*
 * Checks the two simple car movers: NPCar, which drives from a start to a target and begins again,
 * and NPCarFollowPath, which follows a curve through given points. Each car is put together while
 * inactive and switched on only when its fields are filled, so its start-up code finds them set.
 */
using System.Numerics;
using Engine.Core;
using Xunit;
using Mode = NPCarFollowPath.PlayMode;

namespace Game.Tests.Characters.World;

public sealed class CarMoverTests : IDisposable
{
    private readonly RouteFixture _level = new();

    public void Dispose() => _level.Dispose();

    // The lap restarts once the car is within 5 of its target.
    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5.3f, false)]
    public void A_lane_car_near_its_target_is_back_at_its_start_in_that_step(float distance, bool restarted)
    {
        var start = new SceneObject("Start");
        start.Transform.Position = new Vector3(-20, 0, 0);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10, 0, 0);
        var car = new SceneObject("Lane");
        car.SetActive(false);
        car.Transform.Position = new Vector3(10 - distance, 0, 0);
        var mover = car.AddComponent<NPCar>();
        mover._start = start;
        mover._target = target;
        car.SetActive(true);

        _level.Host.StepFrame();

        var x = car.Transform.Position.X;
        // A restarting car sits exactly on its start, with no travel added in that step. Otherwise
        // it has moved one step at speed 5 towards the target.
        if (restarted) Assert.Equal(-20f, x);
        else Assert.Equal(10 - distance + 5f * RouteFixture.Step, x, 3);
    }

    [Theory]
    [InlineData(Mode.Once)]
    [InlineData(Mode.Loop)]
    public void A_curve_car_stops_at_the_last_point_or_jumps_back_to_the_first(Mode mode)
    {
        var points = new[] { Vector3.Zero, new Vector3(4, 0, 2), new Vector3(8, 0, 0) }.Select(p =>
        {
            var point = new SceneObject("Point");
            point.Transform.Position = p;
            return point;
        }).ToList();
        var car = new SceneObject("Curve");
        car.SetActive(false);
        var mover = car.AddComponent<NPCarFollowPath>();
        mover.points = points;
        mover._moveSpeed = 5f;
        mover._playMode = mode;
        car.SetActive(true);

        // The car runs on the points in splinePoints, so the end is the last index there, not the
        // third point given.
        var last = mover.splinePoints.Length - 1;
        var reachedEnd = false;
        var backAtStart = false;
        for (var frame = 0; frame < 300; frame++)
        {
            _level.Host.StepFrame();
            // Both flags are kept once set, because a looping car is at the end or the start only
            // briefly. The return counts only after the end was reached; otherwise the starting
            // position would pass for it.
            reachedEnd |= mover.CurrentPoint == last;
            backAtStart |= reachedEnd && car.Transform.Position == mover.splinePoints[0];
        }

        Assert.True(reachedEnd);
        Assert.Equal(mode == Mode.Loop, mover.Running);
        Assert.Equal(mode == Mode.Loop, backAtStart);
        // The last argument is a tolerance of half a unit, not a number of decimals.
        if (mode == Mode.Once) Assert.Equal(8f, car.Transform.Position.X, 0.5f);
    }
}
