/*
 * Covers the step from JSON text to a MissionLayout, which needs neither a running host nor a
 * place table. One test reads a sample and follows values down to nested objects; the other feeds
 * text the reader must refuse with the layout's name and the fault.
 */
using System.Numerics;

namespace Game.Tests.Mission.Layout;

public class MissionLayoutReaderTests
{
    [Fact]
    public void A_layout_reads_places_vectors_enums_and_nested_behaviours()
    {
        // The comment line and the comma after the last section are part of the test: strict JSON
        // allows neither, and the reader must take both.
        var layout = MissionLayoutReader.Parse("""
            // comments are allowed
            {
              "perch": "Perch_Harbor",
              "controller": { "missionTime": 90, "wind": 1.5 },
              "targets": [{ "name": "T", "at": { "anchor": "Pier", "offset": [1, 0, -2] },
                            "route": { "play": "PingPong", "points": [{ "at": { "at": [3, 0, 4] }, "wait": 2 }] } }],
              "traffic": [{ "name": "Road", "cars": [2, 3], "nodes": [{ "name": "A", "at": { "at": [0, 0, 0] }, "next": ["B"] }] }],
              "events": { "onEvent": [{ "trigger": { "type": "Custom", "params": ["Go"] },
                                         "steps": [{ "do": "ThrowEvent", "event": { "type": "FailMission", "params": ["TargetLost"] } }] }] },
            }
            """, "Sample");

        Assert.Equal(90f, layout.Controller.MissionTime);
        var target = Assert.Single(layout.Targets);
        Assert.Equal(("Pier", new Vector3(1, 0, -2)), (target.At.Anchor, target.At.Offset));
        Assert.Equal(Person.FollowPath.PlayMode.PingPong, target.Route!.Play);
        // A place is an object whose own "at" holds the coordinates, hence the doubled name in
        // JSON and in code.
        Assert.Equal(new Vector3(3, 0, 4), target.Route.Points[0].At.At);
        Assert.Equal(new Vector2(2, 3), layout.Traffic[0].Cars);
        var step = layout.Events.OnEvent[0].Steps[0];
        Assert.Equal((EventManager.EventType.FailMission, "TargetLost"), (step.Event!.Type, step.Event.Params![0]));
    }

    /// <summary>
    /// A misspelt key such as nmae must be an error, since skipping it would silently leave the
    /// default in place.
    /// </summary>
    [Theory]
    [InlineData("""{ "targets": [{ "nmae": "typo" }] }""", "nmae")]
    [InlineData("""{ "targets": [{ "at": { "at": [1, 2] } }] }""", "3 numbers")]
    [InlineData("""{ "controller": { "wind": "strong" } }""", "cannot be read")]
    [InlineData("""{ "targets": [{ "route": { "play": "Sometimes" } }] }""", "cannot be read")]
    public void A_broken_layout_is_refused_with_its_name_and_the_fault(string json, string fault)
    {
        var error = Assert.Throws<MissionLayoutException>(() => MissionLayoutReader.Parse(json, "Broken"));
        Assert.Contains("'Broken'", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
