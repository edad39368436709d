/*
 * Checks that a mission layout with a fault in its meaning is named as faulty and never gets
 * built. A row's JSON goes through the reader, then through MissionLayoutCheck with the fixture's
 * places, and last through MissionLayoutBuilder, which must throw and leave the scene without a
 * mission. The closing test runs a minimal valid layout through the same check and expects
 * silence.
 */
namespace Game.Tests.Mission.Layout;

public class MissionLayoutCheckTests
{
    /// <summary>
    /// Shared by the rows whose fault lies outside the targets. Pier is an anchor in the fixture's
    /// table, so this target is valid by itself, and being const it can be joined into attribute
    /// arguments.
    /// </summary>
    private const string Target = """{ "name": "T", "at": { "anchor": "Pier" } }""";

    /// <summary>
    /// Neighbouring rows often differ by one detail that selects another rule. A train led by truck
    /// A without a path fails for driving no path; give A a path and the car Ghost, and the unknown
    /// name is at fault; name the real truck B but give it a path as well, and B's own path is the
    /// fault. Targets are tried at both ends of 1 to 3, with none and with four.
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
    public void A_broken_layout_is_refused_before_anything_is_built(string json, string problem)
    {
        // The place table lives in the fixture, so it must exist before the check can tell a known
        // anchor from an unknown one.
        using var level = new LayoutFixture();
        // A syntax fault would throw here and fail the row; the JSON must be readable for the
        // later rules to be tried.
        var layout = MissionLayoutReader.Parse(json, "Broken");
        // Other problems may be listed beside the expected one, so a row doesn't have to be free
        // of further faults.
        Assert.Contains(MissionLayoutCheck.Problems(layout, level.Places), p => p.Contains(problem, StringComparison.Ordinal));
        // The same layout object is used again, with "Broken" passed once more because the builder
        // takes the name for its message from its own argument.
        var refused = Assert.Throws<MissionLayoutException>(() => MissionLayoutBuilder.Build(layout, level.Places, "Broken"));
        Assert.Contains("'Broken'", refused.Message);
        // Must come after the throw: it shows that the refusal happened before an object named
        // Mission was in the scene.
        Assert.Null(Engine.Core.SceneObject.Find("Mission"));
    }

    /// <summary>
    /// Without this case a check that rejected everything would pass the whole theory.
    /// </summary>
    [Fact]
    public void A_sound_layout_has_no_problems()
    {
        using var level = new LayoutFixture();
        var layout = MissionLayoutReader.Parse("""{ "targets": [""" + Target + "] }", "Sound");
        // The layout gives only its targets, so this also requires that every section left out is
        // accepted by default.
        Assert.Empty(MissionLayoutCheck.Problems(layout, level.Places));
    }
}
