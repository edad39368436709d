/*
 * Generates a three-building street and inspects the finish given to the bank, which stands in
 * front of the perch, by day and by night. Both tests parse the same layout, build it under one
 * light, step a frame and then find objects by name below "Buildings". Each owns its host through
 * a using declaration, so no scene is shared.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Mission.Cities;

/// <summary>The generator's finishing touches: the sky dome, and on the shop the perch looks at, mirror glass and a baked lightmap.</summary>
public sealed class CityPresentationTests
{
    /// <summary>
    /// The perch at z = -50 faces +z, where the bank stands 80 units ahead and 5 to the side. The
    /// Side Hall is level with the perch, at a right angle to its view, and serves as the building
    /// without shop glass.
    /// </summary>
    private const string Layout = """
        {
          "name": "Shops", "seed": 3,
          "land": [{ "min": [-80, -80], "max": [80, 80] }],
          "buildings": [
            { "name": "Side Hall", "at": [60, -50], "size": [20, 8, 14], "style": "hall" },
            { "name": "Corner Bank", "at": [5, 30], "size": [24, 12, 16], "style": "bank" },
            { "name": "Perch House", "at": [0, -50], "size": [10, 18, 10], "style": "house" }
          ],
          "perches": [{ "name": "Perch_House", "eye": [0, 19.6, -50], "yaw": 0, "default": true }],
          "lights": { "sunny": {}, "cloudy": {}, "dusk": {}, "night": { "lamps": true } }
        }
        """;

    [Fact]
    public void The_shop_in_view_gets_mirror_glass_facing_the_perch_and_a_baked_lightmap_under_a_sky_dome()
    {
        using var host = new TestHost();
        var city = CityGenerator.Build(CityLayoutReader.Parse(Layout, "test"), "sunny");
        host.StepFrame();

        Assert.Equal(Shader.SkyboxGradient, RenderSettings.Current.Skybox?.Shader);
        var bank = city.Transform.Find("Buildings")!.Find("Corner Bank")!;
        var glass = bank.Find("Shop Window")!;
        Assert.NotNull(glass.SceneObject.GetComponent<MirrorReflection>());
        // The mirror's normal is its up: the bank's south face, towards the perch.
        Assert.True(Vector3.Dot(glass.Up, -Vector3.UnitZ) > 0.99f, $"the glass faces {glass.Up}");
        // The bank is 16 deep, so its south face is 8 from its centre. The glass has to be on that
        // face, give or take 0.1, and not inside the building.
        Assert.True(glass.Position.Z < bank.Position.Z - 7.9f);

        var body = bank.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.True(body.IsLightmapped);
        // The index is only meaningful on a lightmapped renderer, so the flag is checked first.
        Assert.NotNull(LightmapSettings.Lightmaps[body.LightmapIndex].LightmapColor);
        Assert.Null(city.Transform.Find("Buildings")!.Find("Side Hall")!.Find("Shop Window"));
    }

    [Fact]
    public void At_night_the_shop_glass_is_lit_from_inside()
    {
        using var host = new TestHost();
        var city = CityGenerator.Build(CityLayoutReader.Parse(Layout, "test"), "night");
        host.StepFrame();

        var glass = city.Transform.Find("Buildings")!.Find("Corner Bank")!.Find("Shop Window")!;
        var material = glass.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!;
        // Emission lights the pane from its own material, and the glass still keeps a reflectivity
        // of 0.35 beside it.
        Assert.True(material.GetColor("_EmissionColor").R > 0.5f);
        Assert.Equal(0.35f, material.GetFloat("_Reflectivity"));
    }
}
