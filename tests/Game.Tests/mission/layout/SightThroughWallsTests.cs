/*
 * Builds a level from inline JSON with one thin wall in it, then asks three kinds of sight the
 * same question: the player's watch over the targets, a guard's aim, and a watcher's view. Each
 * kind is tried once on something behind the wall at the Pier and once on something in the open at
 * the Quay. The open half matters as much as the hidden half, since a sense that saw nothing at
 * all would otherwise pass.
 */
using Person;
using static EventManager;

namespace Game.Tests.Mission.Layout;

/// <summary>The senses a layout gives its people look through the level's real layers: a wall hides, open air does not.</summary>
public class SightThroughWallsTests
{
    // The perch looks down from 40 m south of the pier; the wall stands between it and the pier, not the quay.
    private const string Layout = """
        {
          "perch": "Perch_Harbor",
          "lookAt": { "anchor": "Pier", "offset": [0, 1.5, 0] },
          "targets": [
            { "name": "Behind", "at": { "anchor": "Pier" }, "visibility": { "lostSightTime": 2, "onLostSight": [{ "do": "ThrowEvent", "event": { "type": "FailMission", "params": ["TargetLost"] } }] } },
            { "name": "Open", "at": { "anchor": "Quay" }, "visibility": { "lostSightTime": 2, "onLostSight": [{ "do": "ThrowEvent", "event": { "type": "FailMission", "params": ["Open lost"] } }] } }
          ],
          "people": [
            { "name": "Hidden Guard", "template": "Characters/PistolGuard", "at": { "anchor": "Pier", "offset": [1, 0, 0] }, "killer": { "volleys": [] } },
            { "name": "Open Guard", "template": "Characters/PistolGuard", "at": { "anchor": "Quay", "offset": [1, 0, 0] }, "killer": { "volleys": [] } },
            { "name": "Watcher", "at": { "anchor": "Pier", "offset": [0, 0, -30] }, "yaw": 0, "view": { "watch": ["Behind", "Open"], "distance": 80, "fieldOfView": 120 } }
          ],
          "props": [
            { "kind": "Shed", "name": "Wall", "at": { "anchor": "Pier", "offset": [0, 0, -10] }, "size": [12, 30, 1] },
            { "kind": "Shed", "name": "Yard", "at": { "anchor": "Pier", "offset": [0, -1, 0] }, "size": [120, 1, 120] }
          ]
        }
        """;

    [Fact]
    public void A_wall_hides_a_target_from_the_player_a_guard_from_his_aim_and_a_target_from_a_watcher()
    {
        using var level = new LayoutFixture();
        var built = level.Build(Layout);
        var failed = new List<string>();
        // Subscribed before the mission starts, so that no failure can slip by unrecorded; the
        // first parameter tells which target raised it.
        EventManager.Instance!.NotifEvent += e =>
        {
            if (e.eventType == EventType.FailMission) failed.Add(e.parameters![0]);
        };
        built.Controller.State = LevelController.LevelState.Sniping;
        ThrowEvent(new Event(EventType.MissionStart));
        // Three seconds outlast the lostSightTime of 2 given to both targets, so an unseen one has
        // time to throw its event.
        level.Host.Step(3);

        // The exact list also proves that the hidden target failed the mission once only and that
        // the open one stayed in sight.
        Assert.Equal(["TargetLost"], failed);
        Assert.False(built.Named["Hidden Guard"].GetComponent<Killer>()!.IsVisible());
        Assert.True(built.Named["Open Guard"].GetComponent<Killer>()!.IsVisible());
        var watcher = built.Named["Watcher"].GetComponent<View>()!;
        // The watcher stands 30 m from the Pier with a view distance of 80, so the wall 10 m
        // before the target is what stops him, not the range.
        Assert.False(watcher.VerifySight(built.Named["Behind"].Transform));
        Assert.True(watcher.VerifySight(built.Named["Open"].Transform));
    }
}
