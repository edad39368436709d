/*
 * Runs two scenery components inside a level fixture: one that removes filler objects according to
 * the quality settings, and one that exchanges a material across the city. The tests set up
 * objects, step frames and then look at which objects and materials remain. Dispose closes the
 * level after each test.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Mission.Props;

/// <summary>City-wide helpers in a level with the application's quality settings.</summary>
public sealed class CitySceneryTests : IDisposable
{
    private readonly PeopleFixture _level = new();

    public void Dispose() => _level.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void City_fillers_stay_only_at_quality_levels_that_show_them(bool shown, bool kept)
    {
        // Set before the component is added, so the filler finds this value whenever it reads the
        // setting.
        global::App.Quality!.CityFillers = shown;
        var bench = new SceneObject("Bench");
        bench.AddComponent<CityFiller>();
        _level.Host.StepFrame();
        _level.Host.StepFrame();

        Assert.Equal(kept, bench.IsAlive());
    }

    [Fact]
    public void A_city_material_waits_for_the_city_then_swaps_its_active_renderers_once_and_goes()
    {
        var day = new Material(Shader.Lit) { Name = "Windows Day" };
        var night = new Material(Shader.Unlit) { Name = "Windows Night" };
        var swap = new SceneObject("Night Windows").AddComponent<CityMaterial>();
        (swap.Original, swap.NewMaterial) = (day, night);
        // A frame without any city: the swap must outlive it and still do its work once a city
        // appears.
        _level.Host.StepFrame();

        var city = new SceneObject("City");
        city.AddComponent<City>();
        // Assigns the very material instance it is given, so that Assert.Same below can tell a
        // swapped renderer from an untouched one.
        MeshRenderer Facade(string name, Transform? parent, Material material)
        {
            var renderer = Primitives.CreateObject(PrimitiveType.Cube, name).GetComponent<MeshRenderer>()!;
            renderer.Transform.SetParent(parent);
            renderer.SharedMaterial = material;
            return renderer;
        }
        var lit = Facade("Tower", city.Transform, day);
        var other = Facade("Roof", city.Transform, new Material(Shader.Lit) { Name = "Roof" });
        var hidden = Facade("Hidden Tower", city.Transform, day);
        // Has the right parent and material, so being disabled is the only thing that keeps it
        // from the swap.
        hidden.Enabled = false;
        // Enabled and wearing the day material but with no parent, which shows that the swap is
        // limited to the city's children.
        var outside = Facade("Billboard", null, day);
        _level.Host.StepFrame();
        _level.Host.StepFrame();

        Assert.Same(night, lit.SharedMaterial);
        Assert.Equal("Roof", other.SharedMaterial!.Name);
        Assert.Same(day, hidden.SharedMaterial);
        Assert.Same(day, outside.SharedMaterial);
        Assert.False(swap.IsAlive());
    }
}
