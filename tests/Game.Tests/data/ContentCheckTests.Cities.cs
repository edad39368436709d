/*
 * Checks the city layouts that missions are placed in, first as data and then as built geometry.
 * The data test compares each layout with the anchor names promised above it, the known prop
 * kinds, the districts and the registered light scenes. The two geometry tests load a layout,
 * build the city, step the host one frame and then cast rays against the scene layer. They gather
 * their findings in a list and assert once at the end, so one run reports every bad anchor or
 * mission.
 */
using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Data;

public sealed partial class ContentCheckTests
{
    // The anchors missions may rely on in each city; a layout may add more.
    private static readonly Dictionary<string, string[]> _promisedAnchors = new()
    {
        ["City1"] =
        [
            "Perch_Harbor", "Perch_Crane", "Perch_Lighthouse", "Pier", "LongPier", "LongPierEnd", "OuterPier", "FerryPierNear",
            "FerryPierFar", "ContainerYard", "CraneCabin", "FishMarket", "HarborOffice", "Warehouse7", "Lighthouse", "LighthouseLamp",
            "BoatYard", "Quay", "TankerBerth", "Breakwater", "BreakwaterShed", "DryDock", "YachtBerth", "SaltWorks", "SaltRoad", "Bay",
            "HarborRange", "HarborGate",
        ],
        ["City2"] =
        [
            "Perch_Downtown", "Perch_Tower", "Perch_Bridge", "Plaza", "PlazaTerrace", "BankLobby", "RooftopGarden", "AvenueCrossing",
            "Strip", "ClubOffice", "GlassTowerTop", "SubwayExit", "CityHallSteps", "ParkingDeckTop", "HotelSuiteWindow", "StockExchange",
            "NightMarket", "MonorailWest", "MonorailEast", "Helipad", "Penthouse", "Bridge", "BridgeTraffic", "VaultDoor", "Roofs",
            "HighestRoof", "CityRange", "Street",
        ],
    };

    // Sight is checked to a standing person's chest over each anchor.
    private static readonly Vector3 _chest = new(0f, 1.2f, 0f);

    /// <summary>
    /// A missing layout fails here with the city's name rather than later as a null reference.
    /// </summary>
    private static CityLayoutData CityLayout(string city) =>
        CityLayoutReader.Load(city) ?? throw new Xunit.Sdk.XunitException($"{city} has no layout under content/scenes");

    [Fact]
    public void Every_city_has_a_layout_with_its_promised_anchors_known_props_its_four_lit_scenes_and_its_preview()
    {
        foreach (var region in Cities)
        {
            // The layout is found by the region's scene name, while the promised anchors are keyed
            // by the region's own name.
            var layout = CityLayout(region.SceneName);
            Assert.Equal(region.SceneName, layout.Name);
            // Anchors and perches are pooled because the promised lists hold both kinds of name.
            var names = layout.Anchors.Select(a => a.Name).Concat(layout.Perches.Select(p => p.Name)).ToHashSet();
            Assert.All(_promisedAnchors[region.Name], name => Assert.True(names.Contains(name), $"{region.Name} has no anchor {name}"));
            // The first name in each promised list has a second meaning, the default perch, so the
            // order of that list matters: City1 must default to Perch_Harbor.
            Assert.Equal(_promisedAnchors[region.Name][0], layout.DefaultPerch!.Name);
            Assert.All(layout.Props, prop => Assert.True(CityGenerator.PropKinds.Contains(prop.Kind), $"{region.Name} has a prop \"{prop.Kind}\""));
            Assert.All(layout.Anchors, anchor => Assert.True(layout.Districts.Any(d => d.Name == anchor.District), $"{anchor.Name} is in no district"));
            Assert.All(CityLayoutReader.Lights, light => Assert.True(_host.Engine.Scenes.IsRegistered(region.SceneName + light.Suffix)));
            // The in-level screens frame the preview at this size.
            var preview = Assert.IsType<Engine.Rendering.Texture2D>(region.RegionPreviewPortrait);
            Assert.Equal((488, 278), (preview.Width, preview.Height));
        }
    }

    [Theory]
    [InlineData("City1")]
    [InlineData("City2")]
    public void Every_anchor_is_on_walkable_ground_and_in_clear_sight_of_a_perch_40_to_250_m_away(string city)
    {
        var layout = CityLayout(city);
        CityGenerator.Build(layout, "sunny");
        _host.StepFrame();
        // The layer number becomes a one-bit mask, so colliders on other layers neither hold up an
        // anchor nor block a view.
        var scene = 1 << KillCamLayers.Scene;
        var problems = new List<string>();
        foreach (var anchor in layout.Anchors)
        {
            // The ray starts 1 m above the anchor and runs 1.5 m down, so ground counts from 1 m
            // above the anchor to 0.5 m below it.
            if (!Physics.Raycast(anchor.At + Vector3.UnitY, -Vector3.UnitY, out var ground, 1.5f, scene))
                problems.Add($"{anchor.Name} at {anchor.At} stands on nothing");
            // A linecast that hits nothing means a clear view. The distance is measured to the
            // anchor itself, while the view line ends 1.2 m higher at the chest, and one perch
            // that meets both conditions is enough.
            var seen = layout.Perches.Where(p => Vector3.Distance(p.Eye, anchor.At) is >= 40f and <= 250f)
                .Any(p => !Physics.Linecast(p.Eye, anchor.At + _chest, scene));
            if (!seen)
            {
                // Built only on failure: it lists each perch with its distance and, if blocked,
                // the collider in the way. A perch listed without a blocker has a clear line but
                // stands nearer than 40 m or farther than 250 m.
                var views = layout.Perches.Select(p => Physics.Linecast(p.Eye, anchor.At + _chest, out var hit, scene)
                    ? $"{p.Name} {Vector3.Distance(p.Eye, anchor.At):0} m, blocked by {hit.Collider.Transform.Parent?.SceneObject.Name}/{hit.Collider.SceneObject.Name} at {hit.Point}"
                    : $"{p.Name} {Vector3.Distance(p.Eye, anchor.At):0} m");
                problems.Add($"{anchor.Name} at {anchor.At} is in no perch's sight: {string.Join("; ", views)}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The player stands on the perch's roof: a little under the middle of every mission's opening
    // view that roof must already be behind, or its top fills the lower half of the screen.
    [Theory]
    [InlineData("City1")]
    [InlineData("City2")]
    public void No_mission_opens_with_its_perchs_own_roof_across_the_view(string city)
    {
        var layout = CityLayout(city);
        CityGenerator.Build(layout, "sunny");
        _host.StepFrame();
        var places = new CityMissionPlaces(layout);
        const float below = 8f;
        var problems = new List<string>();
        // Scenes without a mission layout are passed over, so they can't fail here.
        foreach (var scene in MissionLayoutScenes.SceneNames().Where(MissionLayoutReader.Exists))
        {
            var mission = MissionLayoutReader.Load(scene);
            if (mission.City != city) continue;
            var (eye, yaw, pitch) = MissionOpeningView.Of(mission, places);
            var (sinYaw, cosYaw) = MathF.SinCos(yaw * MathF.PI / 180f);
            var (sinPitch, cosPitch) = MathF.SinCos((pitch + below) * MathF.PI / 180f);
            // Yaw 0 looks along +Z and yaw 90 along +X, and a positive pitch looks down. With yaw
            // 0 and pitch 0 the added 8 degrees give about (0, -0.139, 0.990), so a 6 m ray ends
            // about 0.84 m below the eye. The vector has length 1, which keeps the cast's length
            // in metres.
            var down = new Vector3(sinYaw * cosPitch, -sinPitch, cosYaw * cosPitch);
            if (Physics.Raycast(eye, down, out var hit, 6f, 1 << KillCamLayers.Scene))
                problems.Add($"{scene}: {hit.Collider.Transform.Parent?.SceneObject.Name}/{hit.Collider.SceneObject.Name} {hit.Distance:0.0} m under the view");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
