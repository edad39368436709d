namespace Game.Tests.Mission.Layout;

public class MissionLayoutCheckTests
{
    private const string Target = """{ "name": "T", "at": { "anchor": "Pier" } }""";

    [Theory]
    [InlineData("""{ "targets": [] }""", "1 to 3 targets")]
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
    public void A_broken_layout_is_refused_before_anything_is_built(string json, string problem)
    {
        using var level = new LayoutFixture();
        var layout = MissionLayoutReader.Parse(json, "Broken");
        Assert.Contains(MissionLayoutCheck.Problems(layout, level.Places), p => p.Contains(problem, StringComparison.Ordinal));
        var refused = Assert.Throws<MissionLayoutException>(() => MissionLayoutBuilder.Build(layout, level.Places, "Broken"));
        Assert.Contains("'Broken'", refused.Message);
        Assert.Null(Engine.Core.SceneObject.Find("Mission"));
    }

    [Fact]
    public void A_sound_layout_has_no_problems()
    {
        using var level = new LayoutFixture();
        var layout = MissionLayoutReader.Parse("""{ "targets": [""" + Target + "] }", "Sound");
        Assert.Empty(MissionLayoutCheck.Problems(layout, level.Places));
    }
}
