/*
 * Builds small missions from JSON layouts and plays them to check the moving and scripted parts:
 * clips and ropes, trains, runaway vehicles, boats, timers, distance checks and spawners. Each
 * test builds a level, finds its pieces by name in `built.Named`, throws the event that sets them
 * off and steps the host through game time before it looks at positions or events. Most outcomes
 * are reported by custom events, which `Customs` collects and which must be listened for before
 * the first event is thrown. In these layouts the Pier anchor lies at the origin and the Quay at
 * (30, 0, 0), which is where the expected coordinates come from.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static EventManager;

namespace Game.Tests.Mission.Layout;

public class MissionBehaviourBuilderTests
{
    // The custom events the level throws, by name, with the game time each came at.
    private static List<(string Name, double At)> Customs(LayoutFixture level)
    {
        var thrown = new List<(string, double)>();
        EventManager.Instance!.NotifEvent += e =>
        {
            // The first parameter is taken as the name. The list pattern also turns away events
            // whose parameters are null or empty.
            if (e.eventType == EventType.Custom && e.parameters is [var name, ..]) thrown.Add((name, level.Host.Engine.Time.Time));
        };
        return thrown;
    }

    private static void Near(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, found {actual}");

    [Fact]
    public void A_climber_held_on_the_wall_lowers_himself_along_his_clip_with_the_rope_stretched_to_his_hands()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "Climber", "at": { "anchor": "Pier", "offset": [0, 12, 0] },
                            "rope": { "from": { "anchor": "Pier", "offset": [0, 16, 0] } },
                            "clip": { "keys": [{ "time": 0, "at": { "anchor": "Pier", "offset": [0, 12, 0] } },
                                               { "time": 4, "at": { "anchor": "Pier", "offset": [0, 0, 4] } }] } }]
            }
            """);
        var climber = built.Named["Climber"].Transform;
        // A second passes before the mission starts, to show that the clip does not run by itself
        // and gravity does not pull him off the wall.
        level.Host.Step(1);
        Assert.Equal(12f, climber.Position.Y, 0.01f);

        ThrowEvent(new Event(EventType.MissionStart));
        level.Host.Step(2);
        // Two of the clip's four seconds are half the way from (0, 12, 0) to (0, 0, 4), hence (0,
        // 6, 2). The tolerance is about a tenth of a second of travel at some 3 m/s.
        Near(new Vector3(0f, 6f, 2f), climber.Position, 0.35f);
        var rope = SceneObject.Find("Climber Rope")!.Transform;
        // The hands are taken to be 1.4 m above the climber's own position.
        var hands = climber.Position + new Vector3(0f, 1.4f, 0f);
        // The rope is stretched by 20 units of scale for each metre. From its layout point at 16 m
        // down to hands at (0, 7.4, 2) is about 8.8 m, a scale near 177; the tolerance of 1 is 5
        // cm of rope.
        Assert.Equal(20f * Vector3.Distance(rope.Position, hands), rope.LocalScale.Z, 1f);
        Assert.True(Vector3.Dot(rope.Forward, Vector3.Normalize(hands - rope.Position)) > 0.99f);

        // A clip played once ends on its last key and stays there.
        level.Host.Step(4);
        Near(new Vector3(0f, 0f, 4f), climber.Position, 0.05f);
    }

    [Fact]
    public void A_coupled_train_drives_its_cars_behind_the_front_one_and_runs_its_hit_steps_on_a_person_in_the_way()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "T", "at": { "anchor": "Quay" } }],
              "people": [{ "name": "Walker", "at": { "anchor": "Pier", "offset": [0, 0, 30] } }],
              "props": [
                { "kind": "Box", "name": "Ground", "at": { "at": [0, -1, 0] }, "size": [200, 1, 200] },
                { "kind": "Box", "name": "Engine", "at": { "anchor": "Pier", "offset": [0, 0.05, 0] }, "size": [2, 2, 6],
                  "path": { "speed": 6, "points": [{ "at": { "anchor": "Pier", "offset": [0, 0, 80] } }] },
                  "train": { "cars": ["Coach"], "onHit": [{ "do": "ThrowEvent", "event": { "type": "Custom", "params": ["RunOver"] } }] } },
                { "kind": "Box", "name": "Coach", "at": { "anchor": "Pier", "offset": [0, 0.05, -7] }, "size": [2, 2, 6] }
              ]
            }
            """);
        var thrown = Customs(level);
        var coach = built.Named["Coach"].Transform;
        ThrowEvent(new Event(EventType.MissionStart));
        // The engine's nose starts 3 m ahead of its centre and the walker stands at 30 m, so at 6
        // m/s the hit is due after about four and a half seconds, well inside the limit.
        level.Host.RunUntil(() => thrown.Count > 0, 10);
        Assert.Equal("RunOver", thrown[0].Name);
        // At the hit the engine is near 27 m and the coach, coupled 7 m behind, near 20 m. Having
        // passed 5 m from its start at -7 m proves that it was pulled along and did not stay
        // behind.
        Assert.True(coach.Position.Z > 5f && MathF.Abs(coach.Position.X) < 0.5f, $"the coach stands at {coach.Position}");
        Assert.True(built.Named["Engine"].Transform.Position.Z - coach.Position.Z > 5f, "the coach keeps behind the engine");
        // The driver holds a car a quarter turn off its travel; the piece's own parts still face the way it goes.
        foreach (var car in new[] { built.Named["Engine"], built.Named["Coach"] })
            Assert.True(Vector3.Dot(car.Transform.Children[0].Forward, Vector3.UnitZ) > 0.98f, $"{car.Name} faces {car.Transform.Children[0].Forward}");
    }

    [Fact]
    public void A_vehicle_out_of_control_spins_off_and_crashes_and_a_moored_boat_rides_the_swell_with_its_crew()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "Skipper", "at": { "anchor": "Quay", "offset": [0, 1.6, 0] }, "rides": "Yacht" }],
              "props": [
                { "kind": "Yacht", "name": "Yacht", "at": { "anchor": "Quay", "offset": [0, 0, 0] }, "boat": { "length": 5, "waves": 0.3 } },
                { "kind": "Box", "name": "Van", "at": { "anchor": "Pier", "offset": [0, 0, 0] }, "size": [2, 2, 4],
                  "outOfControl": { "trigger": [{ "type": "Custom", "params": ["Loose"] }],
                                    "forces": [{ "push": [0, 0, 40], "spin": [0, 20, 0], "duration": 1, "mode": "Acceleration" }],
                                    "onCrash": [{ "do": "ThrowEvent", "event": { "type": "Custom", "params": ["Crashed"] } }] } },
                { "kind": "Crate", "name": "Wall", "at": { "anchor": "Pier", "offset": [0, 0, 12] }, "size": [8, 3, 1] }
              ]
            }
            """);
        var thrown = Customs(level);
        var van = built.Named["Van"].Transform;
        level.Host.Step(1);
        // Compared exactly: until its trigger comes the van must not even settle or slide under
        // physics.
        Assert.Equal(Vector3.Zero, van.Position);
        // The push of 40 m/s² towards the wall lasts one second. The gap between van and wall is
        // about 9.5 m, which it covers in some 0.7 s without drag, so the crash comes while it is
        // still being pushed.
        ThrowEvent(new Event(EventType.Custom, null, ["Loose"]));
        level.Host.RunUntil(() => thrown.Any(t => t.Name == "Crashed"), 5);
        Assert.True(MathF.Abs(van.EulerAngles.Y) > 5f, $"the van kept its heading {van.EulerAngles}");

        var yacht = built.Named["Yacht"].Transform;
        var skipper = built.Named["Skipper"].Transform;
        var heights = new List<float>();
        // Forty samples a quarter of a second apart cover ten seconds of swell. The skipper's
        // height over the yacht is checked at each of them, so a rider who lags behind a wave is
        // caught, not just one who has fallen off by the end.
        for (var i = 0; i < 40; i++)
        {
            level.Host.Step(0.25);
            heights.Add(yacht.Position.Y);
            Assert.Equal(1.6f, skipper.Position.Y - yacht.Position.Y, 0.01f);
        }
        // Three metres at full swell: 0.3 of it rocks the yacht by up to 0.9 m about its keel's height.
        Assert.True(heights.Max() - heights.Min() > 0.3f && heights.All(h => MathF.Abs(h) <= 0.91f), $"the yacht rode between {heights.Min()} and {heights.Max()}");
    }

    /// <summary>
    /// The scripts form a chain. Random comes within 3 s and Near at about 7.5 s, so the
    /// prerequisite is already met when Near triggers AfterBoth. Near also starts the spawner,
    /// whose two people one second apart are out well before the 12 s are over. Slowing the random
    /// event or hurrying the walker could turn that order round.
    /// </summary>
    [Fact]
    public void Random_timed_distance_prerequisite_and_spawner_scripts_act_when_their_conditions_are_met()
    {
        using var level = new LayoutFixture();
        var built = level.Build("""
            {
              "targets": [{ "name": "Walker", "at": { "anchor": "Pier" }, "route": { "speed": 2, "points": [{ "at": { "anchor": "Pier", "offset": [0, 0, 20] } }] } }],
              "events": {
                "randomTimed": [{ "name": "Whenever", "after": [1, 3], "event": { "type": "Custom", "params": ["Random"] } }],
                "distance": [{ "name": "Gate", "at": { "anchor": "Pier", "offset": [0, 0, 20] }, "watch": "Walker", "distance": [5, 5], "planar": true,
                               "steps": [{ "do": "ThrowEvent", "event": { "type": "Custom", "params": ["Near"] } }] }],
                "withPrerequisites": [{ "name": "Both", "triggers": [{ "type": "Custom", "params": ["Near"] }], "requires": [{ "type": "Custom", "params": ["Random"] }],
                                        "steps": [{ "do": "ThrowEvent", "event": { "type": "Custom", "params": ["AfterBoth"] } }] }],
                "spawners": [{ "name": "Stairs", "at": { "anchor": "Quay" }, "total": [2, 2], "interval": [1, 1], "trigger": [{ "type": "Custom", "params": ["Near"] }],
                               "person": { "template": "Characters/PistolGuard", "target": {} } }]
              }
            }
            """);
        var thrown = Customs(level);
        // Times are measured from here, since the clock need not stand at zero once the level is
        // built.
        var start = level.Host.Engine.Time.Time;
        ThrowEvent(new Event(EventType.MissionStart));
        level.Host.Step(12);

        // `Assert.Single` also proves that the timer fires once and does not repeat during the 12
        // s.
        var random = Assert.Single(thrown, t => t.Name == "Random");
        Assert.InRange(random.At - start, 0.9, 3.1);
        // The walker covers 15 m at 2 m/s to come within 5 m of the gate.
        var near = Assert.Single(thrown, t => t.Name == "Near");
        Assert.InRange(near.At - start, 6.5, 8.5);
        Assert.Single(thrown, t => t.Name == "AfterBoth");
        // The walker is a target himself and has to be left out to count the spawned people alone.
        var copies = EngineObject.FindObjectsOfType<PersonTarget>().Where(t => t.SceneObject != built.Named["Walker"]).ToList();
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c => Near(new Vector3(30f, 0f, 0f), c.Transform.Position with { Y = 0f }, 0.5f));
        // The walker and the two spawned people: the `target` key in the spawner's template makes
        // each copy count for the mission.
        Assert.Equal(3, built.Controller.TargetCount);
    }
}
