/*
 * Checks that a whole mission layout turns into a playable level: the view from the perch, the
 * controller's settings, people with their behaviours, escape routes, scripts, traffic and moving
 * props. Each test builds a level from JSON, then either inspects the components it finds through
 * `built.Named` or throws events and steps time to see them act. The controller keeps the target
 * count and the runaway points, so several checks read it to see that people and points have
 * registered. Coordinates are worked out from the Pier at the origin.
 */
using System.Numerics;
using Engine.Core;
using Person;
using static EventManager;

namespace Game.Tests.Mission.Layout;

public class MissionLayoutBuilderTests
{
    [Fact]
    public void A_mission_is_built_on_its_perch_facing_its_target_with_its_settings_and_behaviours()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "perch": "Perch_Harbor",
              "lookAt": { "anchor": "Pier", "offset": [0, 1.5, 0] },
              "controller": { "missionTime": 75, "wind": 1.5 },
              "targets": [{ "name": "Smuggler", "look": "new_man/夹克亚洲男", "at": { "anchor": "Pier" }, "yaw": 180, "hearing": { "radius": 5 } }],
              "people": [
                { "name": "Buyer", "at": { "anchor": "Pier", "offset": [2, 0, 0] }, "flee": {} },
                { "name": "Guard", "template": "Characters/PistolGuard", "at": { "anchor": "Quay" },
                  "killer": { "volleys": [{ "marks": [{ "person": "Player" }], "trigger": [{ "type": "ShotNoise" }] }] } }
              ],
              "runaways": [{ "name": "Out", "points": [{ "anchor": "Pier", "offset": [10, 0, 0] }, { "anchor": "Pier", "offset": [20, 0, 0] }] }]
            }
            """);

        Assert.Equal((75f, 1.5f), (built.Controller.MissionTime, built.Controller.Wind));
        // Of the three people in the layout just the one under `targets` counts; the buyer and the
        // guard must not.
        Assert.Equal(1, built.Controller.TargetCount);
        var smuggler = built.Named["Smuggler"];
        Assert.NotNull(smuggler.GetComponent<PersonTarget>());
        Assert.Equal(5f, smuggler.GetComponent<Hearing>()!._soundRadius);
        Assert.Equal(["new_man/夹克亚洲男"], smuggler.GetComponent<Person.Person>()!._prefabNames);

        // The opening view looks from the perch straight at the target's chest.
        var view = Engine.Rendering.Camera.Main!.Transform;
        Assert.Equal(LayoutFixture.PerchEye, view.Position);
        var towards = Vector3.Normalize(new Vector3(0f, 1.5f, 0f) - LayoutFixture.PerchEye);
        // A dot product above 0.999 allows the view to be off by about 2.5 degrees.
        Assert.True(Vector3.Dot(view.Forward, towards) > 0.999f, $"the view looks along {view.Forward}, not {towards}");

        // The name belongs to the first point of the route, and the later ones are reached through
        // `Next`. Both points also register with the controller, which is why two are counted
        // below.
        var chain = built.Named["Out"].GetComponent<RunawayPoint>()!;
        Assert.Equal(new Vector3(20f, 0f, 0f), chain.Next!.Transform.Position);
        Assert.Equal(2, built.Controller.RunawayPoints.Count);
        // The buyer's `flee` is empty, so this is the default trigger: the noise of a shot.
        Assert.Equal(EventType.ShotNoise, built.Named["Buyer"].GetComponent<Flee>()!._triggerEvents[0].eventType);
        var volley = built.Named["Guard"].GetComponent<Killer>()!._killActions[0];
        // Naming the player as a mark must choose the shot type for the player, not a search for a
        // person called Player.
        Assert.Equal(Killer.KillAction.ShotType.ShootPlayer, volley._targets[0]._shotType);
    }

    [Fact]
    public void Scripts_bring_in_a_hidden_person_on_a_custom_event_and_a_timed_event_throws_it()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "Courier", "at": { "anchor": "Quay" }, "hidden": true }],
              "events": {
                "timed": [{ "name": "Clock", "after": 2, "event": { "type": "Custom", "params": ["Arrive"] } }],
                "onEvent": [{ "trigger": { "type": "Custom", "params": ["Arrive"] }, "steps": [{ "do": "Activate", "target": "Courier" }] }]
              }
            }
            """);
        var courier = built.Named["Courier"];
        ThrowEvent(new Event(EventType.MissionStart));
        // The clock runs out 2 s after the start. This stops at 1.5 s with the courier still
        // hidden, and the next step passes the mark at 2.5 s.
        level.Host.Step(1.5);
        Assert.False(courier.ActiveSelf);
        level.Host.Step(1);
        Assert.True(courier.ActiveSelf);
        level.Host.StepFrames(2);
        // Read two frames after he appears: coming in late, he must be counted, and counted once.
        Assert.Equal(1, built.Controller.TargetCount);
    }

    [Fact]
    public void A_target_that_gets_away_loses_the_mission_as_a_target_lost()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "Runner", "at": { "anchor": "Pier" }, "flee": { "runSpeed": 6 } }],
              "runaways": [{ "name": "Gate", "points": [{ "anchor": "Pier", "offset": [3, 0, 0] }] }]
            }
            """);
        // Collects the reason given with each failure, its first parameter. It has to listen
        // before the shot, since the loss can follow within a second.
        var failed = new List<string>();
        EventManager.Instance!.NotifEvent += e =>
        {
            if (e.eventType == EventType.FailMission) failed.Add(e.parameters![0]);
        };
        // The level is put into the sniping state by hand, as this test does not throw
        // `MissionStart`.
        built.Controller.State = LevelController.LevelState.Sniping;
        ThrowEvent(new Event(EventType.ShotNoise));
        // The gate is 3 m away and the runner does 6 m/s, so about half a second of running is
        // enough; the limit only ends a test in which he never gets there.
        level.Host.RunUntil(() => failed.Count > 0, 10);
        // Comparing the whole list checks the reason and also that the escape was not reported
        // twice.
        Assert.Equal([MissionLayoutBuilder.EscapedReason], failed);
    }

    [Fact]
    public void Traffic_fills_its_network_and_a_ferry_sails_its_route_with_its_rider_aboard()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "Enforcer", "at": { "anchor": "Pier", "offset": [0, 2.4, 0] }, "rides": "Ferry" }],
              "props": [{ "kind": "Ferry", "name": "Ferry", "at": { "anchor": "Pier" },
                          "path": { "speed": 4, "points": [{ "at": { "anchor": "Pier", "offset": [0, 0, 60] } }] } }],
              "traffic": [{ "name": "Road", "cars": [3, 3], "nodes": [
                { "name": "West", "at": { "at": [-60, 0, -10] }, "next": ["East"] },
                { "name": "East", "at": { "at": [60, 0, -10] }, "next": [] } ] }]
            }
            """);
        // Counted before any step or event, so the road is filled by the build itself. Equal
        // limits of [3, 3] leave nothing to chance.
        Assert.Equal(3, EngineObject.FindObjectsOfType<NPCarPathAgent>().Count);
        var enforcer = built.Named["Enforcer"].Transform;
        var start = enforcer.Position;
        // Moored until the mission starts: the rider standing on the deck must not shove it off.
        level.Host.Step(1);
        Assert.Equal(start, enforcer.Position);
        ThrowEvent(new Event(EventType.MissionStart));
        // At 4 m/s the ferry makes at most about 12 m in these 3 s. The lower limit of 5 m leaves
        // it time to gather speed, while the tight limits on X and Y show that the rider neither
        // slides nor sinks on the deck.
        level.Host.Step(3);
        var moved = enforcer.Position - start;
        Assert.True(moved.Z is > 5f and < 14f && MathF.Abs(moved.X) < 1f && MathF.Abs(moved.Y) < 0.1f, $"the rider moved by {moved}");
    }
}
