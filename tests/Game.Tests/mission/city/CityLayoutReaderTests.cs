/*
 * Feeds JSON text to CityLayoutReader.Parse and checks both the lookups on a good layout and the
 * message of each refusal. The Layout helper makes a complete, valid town in which a test can
 * replace one section, so a refusal can be traced to that section. Refusals share the type
 * InvalidDataException, which is why the tests also look for a piece of the message.
 */
using System.Numerics;
using Xunit;

namespace Game.Tests.Mission.Cities;

/// <summary>Reading city layouts: the shapes of the file, and the layouts the generator must refuse.</summary>
public sealed class CityLayoutReaderTests
{
    /// <summary>
    /// Holds the key as well as the value, unlike the other sections, so a replacement must bring
    /// its own "lights" key. All four names are present because a layout without "night" is
    /// refused.
    /// </summary>
    private const string Lights = """
        "lights": { "sunny": {}, "cloudy": { "fog": true }, "dusk": { "sky": "#ed9466", "lamps": true }, "night": { "lamps": true } }
        """;

    /// <summary>
    /// With two dollar signs the raw string keeps single braces as JSON and fills in only the
    /// double ones.
    /// </summary>
    private static string Layout(string anchors = """[{ "name": "Pier", "at": [1, 0, 2], "yaw": 90, "district": "Docks" }]""",
        string perches = """[{ "name": "Perch_Roof", "eye": [0, 21.6, -40], "yaw": 10, "pitch": 5 }, { "name": "Perch_Crane", "eye": [5, 30, 0], "default": true }]""",
        string lights = Lights, string land = """[{ "min": [-10, -10], "max": [10, 0] }]""") => $$"""
        { "name": "Town", "seed": 3, "land": {{land}}, "anchors": {{anchors}}, "perches": {{perches}}, {{lights}} }
        """;

    [Fact]
    public void A_layout_reads_points_colours_lookups_and_the_default_perch()
    {
        var layout = CityLayoutReader.Parse(Layout(), "test");

        Assert.Equal(new Vector3(1, 0, 2), layout.FindAnchor("Pier")!.At);
        Assert.Equal(new Vector2(-10, -10), layout.Land[0].Min);
        // The default perch is the one flagged, not the first listed: Perch_Crane comes second.
        Assert.Equal("Perch_Crane", layout.DefaultPerch!.Name);
        // The "Perch_" prefix may be left out of a lookup, and both spellings give the same
        // object.
        Assert.Same(layout.FindPerch("Perch_Roof"), layout.FindPerch("Roof"));
        // The feet are 1.6 below the eye: 21.6 becomes 20.
        Assert.Equal(new Vector3(0, 20f, -40), layout.FindPerch("Roof")!.Feet);
        Assert.Equal(0xed, layout.Lights["dusk"].Sky.R8);
        Assert.Null(layout.FindAnchor("pier"));
        // Facing east, "ahead" is +x and "right" is -z.
        var ahead = layout.FindAnchor("Pier")!.Offset(new Vector3(1, 0, 3));
        // The anchor is at (1, 0, 2). Three ahead gives x = 1 + 3 = 4, and one to the right gives
        // z = 2 - 1 = 1.
        Assert.Equal(4f, ahead.X, 4);
        Assert.Equal(1f, ahead.Z, 4);
    }

    /// <summary>
    /// The first case also has no land, yet the missing name is what must be reported. Text that is
    /// not JSON has to end in the same exception type, since Assert.Throws accepts no other.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "", "land": [] }""", "no name")]
    [InlineData("""{ "name": "Town", "land": [{ "min": [0], "max": [1, 1] }] }""", "array of 2 numbers")]
    [InlineData("""{ "name": "Town", "land": [{ "min": [0, 0], "max": [1, 1] }], "lights": { "sunny": { "sky": "blue" } } }""", "colour")]
    [InlineData("not json", "City layout broken")]
    public void Broken_files_are_refused_with_what_is_wrong(string json, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => CityLayoutReader.Parse(json, "broken"));
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// These files are well formed but break a rule of the layout as a whole. Each row swaps one
    /// section of the valid town and pairs it with part of the message expected for it.
    /// </summary>
    public static TheoryData<string, string> Unbuildable => new()
    {
        { Layout(anchors: """[{ "name": "Pier", "at": [0, 0, 0] }, { "name": "Pier", "at": [1, 0, 0] }]"""), "named twice" },
        { Layout(perches: """[{ "name": "Roof", "eye": [0, 10, 0] }]"""), "Perch_<Name>" },
        { Layout(perches: "[]"), "no perch" },
        { Layout(perches: """[{ "name": "Perch_A", "eye": [0, 9, 0], "default": true }, { "name": "Perch_B", "eye": [0, 9, 0], "default": true }]"""), "more than one" },
        { Layout(lights: """ "lights": { "sunny": {}, "cloudy": {}, "dusk": {} } """), "\"night\" light" },
        { Layout(land: "[]"), "no land" },
    };

    [Theory]
    [MemberData(nameof(Unbuildable))]
    public void Layouts_the_generator_cannot_build_are_refused(string json, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => CityLayoutReader.Parse(json, "test"));
        Assert.Contains(expected, error.Message);
    }
}
