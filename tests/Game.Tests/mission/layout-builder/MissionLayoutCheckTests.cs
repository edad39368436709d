/*
 * Feeds deliberately faulty mission layouts to the layout check and then to the builder, and
 * expects both to turn them down. Each theory row carries a JSON layout and a fragment of the
 * message that fault must give. The test parses the layout, looks for the fragment among the
 * problems MissionLayoutCheck finds, then expects MissionLayoutBuilder to throw on the same parsed
 * object and leave no mission object behind. The known places come from LayoutFixture: the anchors
 * Pier and Quay, the perch Perch_Harbor and the street Quay Road. A second test holds the opposite
 * case, the smallest layout that must pass.
 */
namespace Game.Tests.Mission.Layout;

public class MissionLayoutCheckTests
{
    /// <summary>
    /// One valid target, named T and placed at an anchor the fixture knows, so that a row splicing
    /// it in has its fault in the remaining JSON. It has to stay a const: attribute arguments must
    /// be compile-time constants, and joining it to the literals around it keeps them so. Rows
    /// refer to the name T, as the KillTarget steps do with "object": "T", so renaming it changes
    /// what those rows test.
    /// </summary>
    private const string Target = """{ "name": "T", "at": { "anchor": "Pier" } }""";

    /// <summary>
    /// The second value of a row is only a piece of the message, so it must be specific enough to
    /// tell the fault apart. The two counter rows show how close cases can lie: count [2, 2] is
    /// reported as [2, 2), a range whose upper end is left out and which therefore holds no number,
    /// while [1, 2] holds 1 and goes on to fail for giving no time. In the traffic ring A leads to
    /// B and B to A, so each node is led to by another and none is left as the entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "targets": [] }""", "1 to 3 targets")]
    [InlineData("""{ "targets": [{ "name": "T", "clip": { "keys": [{ "time": 0, "at": {} }] } }] }""", "fewer than two keys")]
    [InlineData("""{ "targets": [{ "name": "T", "retry": { "slowDown": 1.5 } }] }""", "slows down on a retry by 1.5")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Yacht", "name": "Y", "boat": {}, "path": { "points": [{ "at": {} }] } }] }""", "cannot sail a path")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Truck", "name": "V", "outOfControl": {} }] }""", "loses control on no event")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Truck", "name": "A", "train": { "cars": ["B"] } }, { "kind": "Truck", "name": "B" }] }""", "drives no path")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Truck", "name": "A", "path": { "points": [{ "at": {} }] }, "train": { "cars": ["Ghost"] } }] }""", "names Ghost")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Truck", "name": "A", "path": { "points": [{ "at": {} }] }, "train": { "cars": ["B"] } }, { "kind": "Truck", "name": "B", "path": { "points": [{ "at": {} }] } }] }""", "a path of its own")]
    [InlineData("""{ "targets": [""" + Target + """], "extras": { "people": ["Nobody"], "count": 1 } }""", "extras name Nobody")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "randomTimed": [{ "name": "R", "after": [5, 2] }] } }""", "[5, 2], which runs backwards")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "distance": [{ "name": "D", "watch": "Nobody", "distance": [5, 5] }] } }""", "names Nobody")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "withPrerequisites": [{ "name": "P", "triggers": [{ "type": "Killed" }] }] } }""", "both triggers and prerequisites")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "spawners": [{ "name": "S", "alive": 0 }] } }""", "no one be alive")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "spawners": [{ "name": "S", "person": { "template": "Characters/Ghost" } }] } }""", "template Characters/Ghost")]
    [InlineData("""{ "targets": [{ "name": "A" }, { "name": "B" }, { "name": "C" }, { "name": "D" }] }""", "1 to 3 targets")]
    [InlineData("""{ "perch": "Perch_Moon", "targets": [""" + Target + "] }", "no perch Perch_Moon")]
    [InlineData("""{ "targets": [{ "name": "T", "at": { "anchor": "Atlantis" } }] }""", "no anchor Atlantis")]
    [InlineData("""{ "targets": [{ "name": "T", "flee": {} }] }""", "flees, but the mission has no runaway points")]
    [InlineData("""{ "targets": [{ "name": "T", "fleeAuto": {} }] }""", "flees, but the mission has no runaway points")]
    [InlineData("""{ "targets": [{ "name": "T", "waypointWalk": { "speed": [1, 2] } }] }""", "walks waypoints, but the mission has none")]
    [InlineData("""{ "targets": [""" + Target + """], "traffic": [{ "name": "Ring", "nodes": [{ "name": "A", "at": {}, "next": ["B"] }, { "name": "B", "at": {}, "next": ["A"] }] }] }""", "Ring has no entry node")]
    [InlineData("""{ "targets": [""" + Target + """], "traffic": [{ "name": "Road", "nodes": [{ "name": "A", "at": {}, "next": ["Z"] }] }] }""", "leads to Z, which is not one of its nodes")]
    [InlineData("""{ "targets": [""" + Target + ", " + Target + "] }", "name T is used twice")]
    [InlineData("""{ "targets": [{ "name": "T", "template": "Characters/Ghost" }] }""", "template Characters/Ghost")]
    [InlineData("""{ "targets": [{ "name": "T", "look": "new_man/nobody" }] }""", "look new_man/nobody")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Prefab/Submarine" }] }""", "template Prefab/Submarine")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "onEvent": [{ "steps": [{ "do": "Activate", "target": "Nobody" }] }] } }""", "names Nobody")]
    [InlineData("""{ "targets": [{ "name": "T", "killer": { "volleys": [{ "marks": [{ "person": "Nobody" }] }] } }] }""", "names Nobody")]
    [InlineData("""{ "targets": [{ "name": "T", "wander": { "area": "Market" } }] }""", "wanders in Market")]
    [InlineData("""{ "targets": [""" + Target + """], "tutorial": { "kind": "Parachute" } }""", "no tutorial kind Parachute")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Crate", "name": "C" }], "events": { "onEvent": [{ "steps": [{ "do": "CallMethod", "target": "C", "component": "KillerOfPerson", "method": "KillTarget", "paramType": "GenericObject", "object": "T" }] }] } }""", "C, which is no prop with kills")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Crate", "name": "C", "kills": true }], "events": { "onEvent": [{ "steps": [{ "do": "CallMethod", "target": "C", "component": "KillerOfPerson", "method": "KillTarget", "paramType": "GenericObject", "object": "C" }] }] } }""", "kill C, who is no person")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Crate", "name": "C" }], "events": { "onEvent": [{ "steps": [{ "do": "CallMethod", "target": "C", "component": "PhysicsActions", "method": "SetKinematic", "param": "False", "paramType": "Bool" }] }] } }""", "C, which is no prop with a body")]
    [InlineData("""{ "targets": [""" + Target + """], "range": { "lanes": [{ "width": 8, "distance": 30, "height": -20 }] } }""", "needs controller.winOnTargetCountZero false")]
    [InlineData("""{ "targets": [""" + Target + """], "controller": { "winOnTargetCountZero": false }, "range": { "name": "R" } }""", "The range R (range) has no lanes")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "targetCounters": [{ "name": "K", "count": [2, 2], "extraSeconds": 30 }] } }""", "K (events.targetCounters) counts [2, 2)")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "targetCounters": [{ "name": "K", "count": [1, 2] }] } }""", "K (events.targetCounters) gives no time")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "headShotCounters": [{ "name": "H", "extraSeconds": 30, "onTooFewLeft": [{ "do": "Activate", "target": "Nobody" }] }] } }""", "A step of the counter H (events.headShotCounters) names Nobody")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "countdowns": [{ "name": "B", "after": 0 }] } }""", "B (events.countdowns) runs out at 0")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "onWanted": [{ "name": "W", "trigger": { "type": "Custom", "sender": "Nobody" } }] } }""", "An event of the Wanted reaction W (events.onWanted) names Nobody")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "countdowns": [{ "name": "B", "after": 5, "steps": [{ "do": "Activate", "target": "Nobody" }] }] } }""", "A step of the countdown B (events.countdowns) names Nobody")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Crate", "name": "C", "choose": { "alternatives": [{ "anchor": "Quay" }] } }], "events": { "onEvent": [{ "steps": [{ "do": "Deactivate", "target": "C" }] }] } }""", "names the prop C, which is offered in several places")]
    [InlineData("""{ "targets": [""" + Target + """], "events": { "spawners": [{ "name": "S", "firstAreaOnly": true }] } }""", "S (events.spawners) spawns in its first area only")]
    [InlineData("""{ "targets": [""" + Target + """], "pool": [{ "template": "Effect/Nothing" }] }""", "(pool) uses the template Effect/Nothing")]
    [InlineData("""{ "targets": [""" + Target + """], "controller": { "windVariation": { "min": 1, "max": 3 } } }""", "(controller.windVariation) has no curve keys")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Truck", "name": "V", "curve": { "points": [{ "anchor": "Quay" }] } }] }""", "V (curve) drives a curve of fewer than two points")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Truck", "name": "V", "shuttle": { "to": { "anchor": "Atlantis" } } }] }""", "no anchor Atlantis")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Crate", "name": "C", "choose": { "alternatives": [{ "anchor": "Quay" }] }, "hit": {} }] }""", "C (choose) may stand in one of several places")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Box", "name": "B", "keeps": "Vehicles/Hovercraft" }] }""", "B (keeps) uses the template Vehicles/Hovercraft")]
    [InlineData("""{ "targets": [""" + Target + """], "props": [{ "kind": "Box", "name": "B", "rocket": {}, "shuttle": { "to": { "anchor": "Quay" } } }] }""", "B moves in more than one way")]
    public void A_broken_layout_is_refused_before_anything_is_built(string json, string problem)
    {
        // The fixture starts the host and loads the game data, and its disposal unloads them
        // again, so each row begins with a scene of its own. Its place table decides which names
        // are unknown: Atlantis and Perch_Moon are faults only because the table lacks them.
        using var level = new LayoutFixture();
        // Parsing has to succeed here, since these faults lie in what the layout means and not in
        // how it is written. An exception from the reader would fail the row before the check is
        // reached.
        var layout = MissionLayoutReader.Parse(json, "Broken");
        // One matching problem is enough, and a layout may have others besides. The comparison is
        // ordinal, so the fragment must agree with the message in case and punctuation, as in "[5,
        // 2], which runs backwards".
        Assert.Contains(MissionLayoutCheck.Problems(layout, level.Places), p => p.Contains(problem, StringComparison.Ordinal));
        // The builder gets the layout itself and not the problems just found, so this shows that
        // it refuses on its own account. Assert.Throws accepts exactly MissionLayoutException; a
        // null reference met halfway through building would fail the row.
        var refused = Assert.Throws<MissionLayoutException>(() => MissionLayoutBuilder.Build(layout, level.Places, "Broken"));
        // The quoted name comes from the third argument of Build, and lets the reader of the
        // message tell which layout was refused.
        Assert.Contains("'Broken'", refused.Message);
        // Looking the object up by name after the exception catches a builder that first creates
        // its Mission object and only then complains. The fixture builds no mission by itself, so
        // a hit could come only from the refused call.
        Assert.Null(Engine.Core.SceneObject.Find("Mission"));
    }

    /// <summary>
    /// Guards the theory from the other side: a check that complained about every layout would
    /// satisfy all the rows above, but not this one. It also shows that the spliced-in target
    /// brings no problem of its own.
    /// </summary>
    [Fact]
    public void A_sound_layout_has_no_problems()
    {
        using var level = new LayoutFixture();
        // The pieces join to { "targets": [{ "name": "T", "at": { "anchor": "Pier" } }] }. Perch,
        // controller, props and events are all left out, so their defaults have to be acceptable
        // as well.
        var layout = MissionLayoutReader.Parse("""{ "targets": [""" + Target + "] }", "Sound");
        // Nothing may be reported at all, so a new rule that objects to an omitted section shows
        // up here first.
        Assert.Empty(MissionLayoutCheck.Problems(layout, level.Places));
    }
}
