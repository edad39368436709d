/*
 * Checks single layout keys by the effect they have in a running level: rockets, hit points, a
 * shooting range, countdowns and a prop with several possible places. Each test builds its own
 * level from JSON and reads the result from the named objects or by searching the scene. Where the
 * behaviour waits for the mission, the test throws `MissionStart` and steps the host first; the
 * hit point and placement tests look straight after the build. Expected coordinates follow from
 * the anchors, with the Pier at the origin and the Quay 30 m along X.
 */
using System.Numerics;
using Engine.Core;
using static EventManager;

namespace Game.Tests.Mission.Layout;

public class MissionComponentKeysTests
{
    [Fact]
    public void A_rocket_shown_by_a_step_flies_to_the_wall_it_is_aimed_at_and_bursts_there()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "T", "at": { "anchor": "Pier", "offset": [-10, 0, 0] } }],
              "props": [
                { "kind": "Box", "name": "Wall", "at": { "anchor": "Quay" }, "size": [1, 6, 8] },
                { "kind": "Box", "name": "Rocket", "at": { "anchor": "Pier", "offset": [0, 3, 0] }, "size": [0.2, 0.2, 1.2], "hidden": true,
                  "rocket": { "aim": { "anchor": "Quay", "offset": [0, 3, 0] }, "lifetime": 6 } }
              ],
              "events": { "onEvent": [{ "trigger": { "type": "MissionStart" }, "steps": [{ "do": "Activate", "target": "Rocket" }] }] }
            }
            """);
        var rocket = built.Named["Rocket"];
        ThrowEvent(new Event(EventType.MissionStart));
        // Four seconds is less than the rocket's lifetime of 6, so a rocket gone by now has hit
        // something and not merely run out of time.
        level.Host.Step(4);
        // The message is put together even when the check passes, so it reads the transform and
        // body of a rocket that is already gone.
        Assert.False(rocket.IsAlive(), $"rocket at {rocket.Transform.Position} active {rocket.ActiveInHierarchy} v {rocket.GetComponent<Engine.Physics.Rigidbody>()?.Velocity}");
        var burst = EngineObject.FindObjectOfType<ExplosionFireball>();
        Assert.NotNull(burst);
        // The wall is 1 m thick around X = 30, so its near face is at 29.5. The range leaves room
        // for the rocket's length and the distance of one step before it.
        Assert.InRange(burst.Transform.Position.X, 27f, 30.5f);
    }

    [Fact]
    public void A_layouts_own_hit_points_win_over_the_levels_toughness_which_stays_the_default()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "T", "at": { "anchor": "Pier" } }],
              "props": [{ "kind": "Crate", "name": "Tough", "at": { "anchor": "Quay" }, "hit": { "hitPoints": 4 } },
                        { "kind": "Crate", "name": "Plain", "at": { "anchor": "Quay", "offset": [0, 0, 4] }, "hit": {} }]
            }
            """);
        // Without level data the requirement counts as 0, and the default below then comes to 1
        // hit point.
        var required = LevelController.Instance?.LevelData?.WeaponRequirements.Damage ?? 0f;
        Assert.Equal(4f, built.Named["Tough"].GetComponent<Hitable>()!.HitPoints);
        // The default is rounded down but never below 1: a required damage of 2.7 gives 2, one of
        // 0.4 gives 1. The crate needs its empty `hit` key to become hitable at all in this
        // layout.
        Assert.Equal(MathF.Floor(MathF.Max(1f, required)), built.Named["Plain"].GetComponent<Hitable>()!.HitPoints);
    }

    [Fact]
    public void A_range_turned_east_raises_its_boards_down_its_lanes_east_of_the_eye()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "T", "at": { "anchor": "Pier" } }],
              "controller": { "winOnTargetCountZero": false },
              "range": { "name": "Lanes", "yaw": 90, "lanes": [{ "width": 6, "distance": 30, "height": -20 }], "waveSize": [3, 4], "spacing": 2 }
            }
            """);
        ThrowEvent(new Event(EventType.MissionStart));
        level.Host.StepFrames(2);
        var eye = built.Named["Lanes"].Transform.Position;
        var boards = EngineObject.FindObjectsOfType<RangeTarget>().Select(b => b.Transform.Position).ToList();
        // The test counts on a wave of [3, 4] giving three boards, the lower number.
        Assert.Equal(3, boards.Count);
        // Queued one behind the other in the lane: 30, 32 and 34 metres out, on the ground below the eye.
        Assert.All(boards, b => Assert.InRange(b.X - eye.X, 29.9f, 34.1f));
        // Turned by 90 degrees, the lane runs along X and its width of 6 lies along Z, 3 m to
        // either side of the eye.
        Assert.All(boards, b => Assert.InRange(b.Z - eye.Z, -3.1f, 3.1f));
        Assert.All(boards, b => Assert.Equal(eye.Y - 20f, b.Y, 0.01f));
    }

    [Fact]
    public void A_countdown_lets_a_hanging_load_drop_and_kills_the_man_under_it_unless_cancelled_first()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "T", "at": { "anchor": "Pier", "offset": [-10, 0, 0] } }],
              "people": [{ "name": "Foreman", "at": { "anchor": "Quay" } }, { "name": "Clerk", "at": { "anchor": "Quay", "offset": [0, 0, 6] } }],
              "props": [{ "kind": "Crate", "name": "Load", "at": { "anchor": "Quay", "offset": [0, 8, 0] }, "body": { "mass": 200 }, "kills": true }],
              "events": {
                "countdowns": [
                  { "name": "Drop", "after": 1,
                    "steps": [{ "do": "CallMethod", "target": "Load", "component": "PhysicsActions", "method": "SetKinematic", "param": "False", "paramType": "Bool" },
                              { "do": "CallMethod", "target": "Load", "component": "KillerOfPerson", "method": "KillTarget", "paramType": "GenericObject", "object": "Foreman", "delay": 1.2 }] },
                  { "name": "Called Off", "after": 1, "cancel": [{ "type": "Custom", "params": ["CallOff"] }],
                    "steps": [{ "do": "CallMethod", "target": "Load", "component": "KillerOfPerson", "method": "KillTarget", "paramType": "GenericObject", "object": "Clerk" }] }
                ]
              }
            }
            """);
        var load = built.Named["Load"].Transform;
        ThrowEvent(new Event(EventType.MissionStart));
        // Thrown while both countdowns still have their full second to go. Just the second one
        // lists this event under `cancel`, so the first must run on.
        ThrowEvent(new Event(EventType.Custom, null, "CallOff"));
        // Short of the one second countdown, so the load must still hang at its height of 8 m.
        level.Host.Step(0.8f);
        Assert.Equal(8f, load.Position.Y, 0.01f);
        // Now 3.8 s after the start: the load was let go at 1 s and the foreman's kill step,
        // delayed by 1.2 s, came at about 2.2 s. That delay roughly matches a fall from 8 m, so he
        // dies as the load lands.
        level.Host.Step(3f);
        Assert.True(load.Position.Y < 2f, $"the load hangs at {load.Position.Y}");
        Assert.False(built.Named["Foreman"].GetComponent<Person.Person>()!.IsAlive);
        // His kill step has no delay and would have run at 1 s, so by now he is alive only because
        // the countdown was cancelled.
        Assert.True(built.Named["Clerk"].GetComponent<Person.Person>()!.IsAlive);
    }

    [Fact]
    public void A_prop_offered_in_several_places_stands_only_at_the_one_nearest_the_player()
    {
        using var level = new LayoutFixture();
        level.Build("""
            {
              "targets": [{ "name": "T", "at": { "anchor": "Pier" } }],
              "props": [{ "kind": "Crate", "name": "Stack", "at": { "anchor": "Quay" },
                          "choose": { "alternatives": [{ "anchor": "Pier", "offset": [0, 0, -30] }, { "anchor": "Pier", "offset": [0, 0, 40] }] } }]
            }
            """);
        // The prop's own place at the Quay is a candidate beside the two alternatives. They hang
        // under one parent named after the prop, and the losers must be gone from it by the time
        // the build returns, as no frame is stepped here.
        var left = SceneObject.Find("Stack Choice")!.Transform.Children;
        Assert.Single(left);
        Assert.Equal(new Vector3(0f, 0f, -30f), left[0].Position);
    }
}
