using System.Numerics;
using System.Text.Json.Serialization;

/// <summary>
/// One city as a designer lays it out, read from "content/scenes/&lt;City&gt;.city.json" and built
/// by the city generator into the city's base scene, once per light. Keys are camelCase;
/// points are JSON arrays: [x, z] on the ground plan, [x, y, z] in the world (metres, y up, the
/// ground at y = 0, north along +z); colours are "#rrggbb" texts.
/// <list type="bullet">
/// <item><c>name</c>: the city's scene name ("City1"); the lit scenes are this name plus a light suffix.</item>
/// <item><c>title</c>: what the designer calls the place ("Harbor"); only for reading the file.</item>
/// <item><c>seed</c>: the generator's random sequence, so the city keeps its buildings in every light and on every visit.</item>
/// <item><c>land</c>: walkable slabs (<see cref="Area"/>): the town's ground, quays, piers, the breakwater. Each gets a collider on its top.</item>
/// <item><c>water</c>: sea or river surfaces (<see cref="Area"/> with <c>level</c> below 0); drawn, not walkable.</item>
/// <item><c>districts</c>: named parts of the city (<see cref="Area"/> with <c>name</c>), which anchors name; together they bound the walkable surface, so land outside them is scenery.</item>
/// <item><c>streets</c>: roadways painted on the land (<see cref="Street"/>); generated buildings never stand on them.</item>
/// <item><c>blocks</c>: areas the generator fills with buildings of a style (<see cref="Block"/>), keeping clear of streets and anchors.</item>
/// <item><c>buildings</c>: buildings placed by hand (<see cref="Building"/>): landmarks and the roofs the player stands on.</item>
/// <item><c>props</c>: cranes, containers, boats, lamps, benches and the like (<see cref="Prop"/>).</item>
/// <item><c>anchors</c>: named points missions place people, routes and set pieces by (<see cref="Anchor"/>).</item>
/// <item><c>perches</c>: the player's rooftop positions, "Perch_&lt;Name&gt;" (<see cref="Perch"/>); exactly one is the default.</item>
/// <item><c>horizon</c>: what rings the city far off: "hills", "skyline" or "" for open sea and sky.</item>
/// <item><c>lights</c>: the four looks of the city by light name, "sunny", "cloudy", "dusk", "night" (<see cref="Lighting"/>).</item>
/// </list>
/// The generator keeps every anchor's surroundings (<see cref="AnchorClearance"/> metres) free of
/// the buildings it generates, so missions can set pieces down there. A mission finds the layout
/// of the city it plays in through <see cref="City.Layout"/>, or reads it with <see cref="CityLayoutReader"/>.
/// </summary>
public sealed partial record CityLayoutData
{
    /// <summary>How far around an anchor generated buildings keep away.</summary>
    public const float AnchorClearance = 12f;

    /// <summary>Every perch's name starts so.</summary>
    public const string PerchPrefix = "Perch_";

    public string Name { get; init; } = "";

    public string Title { get; init; } = "";

    public int Seed { get; init; }

    public IReadOnlyList<Area> Land { get; init; } = [];

    public IReadOnlyList<Area> Water { get; init; } = [];

    public IReadOnlyList<Area> Districts { get; init; } = [];

    public IReadOnlyList<Street> Streets { get; init; } = [];

    public IReadOnlyList<Block> Blocks { get; init; } = [];

    public IReadOnlyList<Building> Buildings { get; init; } = [];

    public IReadOnlyList<Prop> Props { get; init; } = [];

    public IReadOnlyList<Anchor> Anchors { get; init; } = [];

    public IReadOnlyList<Perch> Perches { get; init; } = [];

    public string Horizon { get; init; } = "";

    public IReadOnlyDictionary<string, Lighting> Lights { get; init; } = new Dictionary<string, Lighting>();

    /// <summary>The perch a mission that names none starts on: the one marked default, else the first.</summary>
    [JsonIgnore]
    public Perch? DefaultPerch => Perches.FirstOrDefault(p => p.Default) ?? Perches.FirstOrDefault();

    /// <summary>The anchor of that name (names match exactly), or null.</summary>
    public Anchor? FindAnchor(string name) => Anchors.FirstOrDefault(a => a.Name == name);

    /// <summary>The perch of that name (with or without its "Perch_" prefix), or null.</summary>
    public Perch? FindPerch(string name)
    {
        var full = name.StartsWith(PerchPrefix, StringComparison.Ordinal) ? name : PerchPrefix + name;
        return Perches.FirstOrDefault(p => p.Name == full);
    }

    /// <summary>The district a ground point lies in, or "" outside every district.</summary>
    public string DistrictAt(Vector2 point) => Districts.FirstOrDefault(d => d.Contains(point))?.Name ?? "";
}
