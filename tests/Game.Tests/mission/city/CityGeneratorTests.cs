/*
 * Builds one small city from an inline JSON layout and checks the result through the physics,
 * navigation and rendering worlds, not through the generator's own data. Each test goes through
 * Build, which parses the layout, generates the city under a named light and steps the host one
 * frame before anything is queried. xUnit creates a new instance per test, so each test has its
 * own host, and Dispose ends it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Mission.Cities;

/// <summary>A small layout built by the generator: what it keeps clear, what blocks sight, where people can walk.</summary>
public sealed class CityGeneratorTests : IDisposable
{
    /// <summary>
    /// The asserts lean on these numbers, so change them together. The street's centre at z = -8,
    /// less half its width (4) and the pavement (2), puts its edge at z = -14. The tower covers x
    /// 35 to 45 and z -45 to -35, with its roof at 50.
    /// </summary>
    private const string Layout = """
        {
          "name": "Test", "seed": 5,
          "land": [{ "min": [-60, -60], "max": [60, 0] }, { "name": "Jetty", "min": [-4, 0], "max": [4, 40], "style": "wood" }],
          "water": [{ "min": [-80, 0], "max": [80, 80], "level": -2 }],
          "streets": [{ "name": "Front", "from": [-60, -8], "to": [60, -8], "width": 8, "pavement": 2, "kind": "avenue" }],
          "blocks": [{ "min": [-58, -58], "max": [58, -16], "style": "office", "lot": 10, "gap": 2, "minHeight": 14, "maxHeight": 20 }],
          "buildings": [{ "name": "Tower", "at": [40, -40], "size": [10, 50, 10], "style": "tower" }],
          "props": [{ "kind": "container", "at": [20, 0, -4], "yaw": 90, "colour": "#aa3322" }, { "kind": "bench", "at": [0, 0, -3], "filler": true }],
          "anchors": [{ "name": "Square", "at": [-30, 0, -24] }, { "name": "JettyEnd", "at": [0, 0, 36] }, { "name": "Yard", "at": [-56, 0, -56] }],
          "perches": [{ "name": "Perch_Tower", "eye": [35.6, 51.6, -35.6], "yaw": 0, "default": true }],
          "lights": { "sunny": {}, "cloudy": { "fog": true }, "dusk": { "lamps": true }, "night": { "lamps": true } }
        }
        """;

    /// <summary>
    /// Must equal the eye of Perch_Tower in the layout. It is 1.6 above the roof and 0.6 inside the
    /// corner of the tower's footprint, so sight lines to the north and west leave the roof almost
    /// at once.
    /// </summary>
    private static readonly Vector3 _eye = new(35.6f, 51.6f, -35.6f);

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private City Build(string light = "sunny")
    {
        var city = CityGenerator.Build(CityLayoutReader.Parse(Layout, "test"), light);
        _host.StepFrame();
        return city;
    }

    /// <summary>
    /// Picks the buildings that fill the block by their name, which starts with the block's style
    /// and a space. The hand-placed "Tower" is thereby left out.
    /// </summary>
    private static IEnumerable<Transform> Generated(City city) =>
        city.Transform.Find("Buildings")!.Children.Where(b => b.SceneObject.Name.StartsWith("office ", StringComparison.Ordinal));

    [Fact]
    public void Blocks_fill_with_buildings_except_round_anchors_on_streets_and_by_hand_placed_buildings()
    {
        var city = Build();
        var lots = Generated(city).ToList();

        // A block of 116 by 42 at 12 units per lot and gap has room for roughly 9 by 3 buildings,
        // less those dropped for clearance, hence a range instead of an exact count.
        Assert.InRange(lots.Count, 10, 40);
        foreach (var lot in lots)
        {
            var at = new Vector2(lot.Position.X, lot.Position.Z);
            Assert.True(Vector2.Distance(at, new Vector2(-30, -24)) > CityLayoutData.AnchorClearance, $"{lot.SceneObject.Name} at {at} crowds the square");
            Assert.True(Vector2.Distance(at, new Vector2(40, -40)) > 8f, $"{lot.SceneObject.Name} at {at} stands in the tower");
            Assert.True(at.Y < -14f, $"{lot.SceneObject.Name} at {at} stands on the street");
        }
        var buildings = city.Transform.Find("Buildings")!;
        // The loop above measures only lot centres; this looks for walls reaching into the square.
        // Colliders outside "Buildings", such as the ground, are ignored.
        Assert.DoesNotContain(Physics.OverlapSphere(new Vector3(-30, 1, -24), CityLayoutData.AnchorClearance - 1f, 1 << KillCamLayers.Scene),
            c => c.Transform.IsChildOf(buildings));
    }

    [Fact]
    public void Buildings_and_solid_props_block_sight_while_the_open_jetty_and_the_roof_are_walkable()
    {
        Build();
        var scene = 1 << KillCamLayers.Scene;

        Assert.True(Physics.Linecast(_eye, new Vector3(40, 1, -60), scene), "the tower itself is solid");
        Assert.True(Physics.Linecast(new Vector3(20, 1, 10), new Vector3(20, 1, -10), scene), "the container blocks sight");
        // On its way to the jetty the line drops only about 0.4 before it passes the roof's edge
        // at z = -35, so the tower does not hide its own view. The line to the yard is harder: it
        // sinks below 20 near x = -22 and below the block's minimum height of 14 near x = -33.
        Assert.False(Physics.Linecast(_eye, new Vector3(0, 1.2f, 36), scene), "the jetty's end is in sight of the tower");
        // Across the whole block, the buildings in between stay low enough for the tower to see the yard.
        Assert.False(Physics.Linecast(_eye, new Vector3(-56, 1.2f, -56), scene), "the yard is in sight of the tower");
        // Starts 1 above the roof and reaches 2 down, so only a surface between 49 and 51 can be
        // hit.
        Assert.True(Physics.Raycast(new Vector3(40, 51, -40), Vector3.UnitY * -1, out var roof, 2f, scene));
        Assert.Equal(50f, roof.Point.Y, 2);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-30, 0, -24), new Vector3(0, 0, 36), path), "a walker reaches the jetty's end from the square");
        Assert.False(NavMesh.SamplePosition(new Vector3(30, -2, 40), out _, 1f), "the sea is not walkable");
    }

    [Theory]
    [InlineData("sunny", false)]
    [InlineData("night", true)]
    public void Lamps_and_lit_windows_come_on_in_the_lights_that_have_them(string light, bool lit)
    {
        var city = Build(light);
        _host.StepFrame();
        var renderers = city.GetComponentsInChildren<MeshRenderer>().ToList();

        Assert.Equal(lit, renderers.Any(r => r.SharedMaterial!.Name == "Windows Lit"));
        // Names are compared whole, so "Windows Lit" does not count as "Windows". Together the two
        // asserts demand one material or the other, not a mixture.
        Assert.Equal(!lit, renderers.Any(r => r.SharedMaterial!.Name == "Windows"));
        // Everything stands still, so the renderer merges the city into a few draws per material.
        Assert.All(renderers, r => Assert.True(r.IsStatic, r.SceneObject.Name));
        var vertices = renderers.Sum(r => r.Mesh!.VertexCount);
        // The limit allows one batch per distinct material, plus two for every ClusterVertices
        // vertices, so it grows with the amount of geometry and not with the number of renderers.
        Assert.InRange(RenderWorld.Current.StaticBatches.Count, 1,
            renderers.Select(r => r.SharedMaterial).Distinct().Count() + 2 * vertices / StaticBatcher.ClusterVertices);
        // The bench is the one prop marked as filler in the layout; the container must not get the
        // component.
        Assert.Single(city.GetComponentsInChildren<CityFiller>());
        Assert.Equal(_eye, Camera.Main!.Transform.Position);
    }
}
