using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// Builds a city's base scene from its layout (<see cref="CityLayoutData"/>) in one of its four
/// lights: land, water and streets, the buildings placed by hand and the blocks filled with
/// generated ones, the props, the anchors and perches as named objects, the walkable surface, the
/// view from the default perch and the <see cref="MissionLoader"/> the level loader hands the
/// level to. Everything that stands still is static, so the renderer merges it into few meshes;
/// what blocks sight has a collider.
/// </summary>
public sealed partial class CityGenerator
{
    private readonly CityLayoutData _layout;
    private readonly CityLayoutData.Lighting _light;
    private readonly Transform _root;
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private uint _random;

    // The bare city's view reaches the horizon ring.
    private const float FarClip = 1400f;

    private CityGenerator(CityLayoutData layout, CityLayoutData.Lighting light, Transform root)
    {
        (_layout, _light, _root) = (layout, light, root);
        _random = layout.Seed == 0 ? 2166136261u : (uint)layout.Seed;
    }

    /// <summary>
    /// Registers the four lit base scenes of every city the game's data lists. A city without a
    /// layout, or with one the generator cannot build, registers nothing and is logged; a level
    /// there then fails to load and hands the player's energy back.
    /// </summary>
    public static void Register(SceneSet scenes)
    {
        try
        {
            GameDataAssets.EnsureLoaded();
        }
        catch (DataAssetException)
        {
            return;
        }
        foreach (var name in DataAssets.All<RegionData>().Select(r => r.SceneName).Distinct(StringComparer.Ordinal))
        {
            try
            {
                if (CityLayoutReader.Load(name) is { } layout) Register(scenes, layout);
                else Log.Error("No city layout for " + name);
            }
            catch (InvalidDataException e)
            {
                Log.Error(e.Message);
            }
        }
    }

    /// <summary>Registers "&lt;name&gt;_Light_sunny" and the three other lights of one layout.</summary>
    public static void Register(SceneSet scenes, CityLayoutData layout)
    {
        foreach (var (light, suffix) in CityLayoutReader.Lights)
            scenes.Register(layout.Name + suffix, _ => Build(layout, light));
    }

    /// <summary>Builds the city into the scene being loaded and returns its <see cref="City"/>.</summary>
    public static City Build(CityLayoutData layout, string light)
    {
        var look = layout.Lights[light];
        ApplyLighting(look);
        var root = new SceneObject("City");
        var city = root.AddComponent<City>();
        city.Layout = layout;
        var generator = new CityGenerator(layout, look, root.Transform);
        generator.BuildGround();
        generator.BuildHorizon();
        generator.BuildBuildings();
        generator.BuildProps();
        generator.ChooseSightLines();
        generator.FillBlocks();
        generator.BuildMarkers();
        generator.BuildWalkableSurface();
        generator.BuildDressing();
        generator.BuildPresentation();
        if (look.Lamps) generator.LightWindows();
        BuildCamera(layout, look);
        generator.BuildEffects();
        new SceneObject("MissionLoader").AddComponent<MissionLoader>();
        return city;
    }

    private static void ApplyLighting(CityLayoutData.Lighting look)
    {
        var settings = RenderSettings.Current;
        settings.SkyColor = look.Sky;
        settings.AmbientLight = look.Ambient;
        settings.Fog = look.Fog;
        settings.FogMode = FogMode.Linear;
        settings.FogColor = look.FogColor ?? look.Sky;
        settings.FogStartDistance = look.FogStart;
        settings.FogEndDistance = look.FogEnd;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Color = look.Sun;
        sun.Intensity = look.SunIntensity;
        sun.Transform.EulerAngles = new Vector3(look.SunPitch, look.SunYaw, 0f);
    }

    // The bare city's view: the default perch, as a mission without its own rig would start.
    private static void BuildCamera(CityLayoutData layout, CityLayoutData.Lighting look)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = look.Sky;
        camera.FieldOfView = 55f;
        camera.FarClipPlane = FarClip;
        if (layout.DefaultPerch is { } perch)
            camera.Transform.SetPositionAndRotation(perch.Eye, Rotation.Euler(perch.Pitch, perch.Yaw, 0f));
    }

    // The walkable ground: every collider top on the city's layer inside the land's bounds, roofs included.
    private void BuildWalkableSurface()
    {
        var (min, max) = Bounds(_layout.Districts.Count > 0 ? _layout.Districts : _layout.Land);
        var low = _layout.Land.Min(l => l.Level) - 1f;
        var surface = Child(_root, "Walkable", new Vector3((min.X + max.X) / 2f, low, (min.Y + max.Y) / 2f)).AddComponent<NavMeshSurface>();
        surface.CellSize = WalkableCell;
        surface.Size = new Vector3(max.X - min.X, WalkableHeight * 2f, max.Y - min.Y);
        surface.WalkableLayers = 1 << KillCamLayers.Scene;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(IEnumerable<CityLayoutData.Area> areas)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var area in areas) (min, max) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max));
        return (min, max);
    }

    // Traffic heard from both ends of the main street and an echo at its middle, by quality level.
    private void BuildDressing()
    {
        var main = _layout.Streets.FirstOrDefault(s => s.Kind == "avenue") ?? _layout.Streets.FirstOrDefault();
        if (main is null) return;
        Vector3 At(Vector2 p) => new(p.X, 1f, p.Y);
        QualityDressing.AddTo(_root, _light.Fog, At(main.From), At(main.To), At((main.From + main.To) / 2f));
    }

    // Lit windows come on through the city-wide material swap, as a mission's own night would.
    private void LightWindows()
    {
        foreach (var (day, night) in _litWindows)
        {
            if (!_materials.TryGetValue(day, out var original)) continue;
            var swap = Child(_root, "Lit " + day, Vector3.Zero).AddComponent<CityMaterial>();
            (swap.Original, swap.NewMaterial) = (original, Paint(night));
        }
    }

    private int Next(int range)
    {
        _random = _random * 1664525u + 1013904223u;
        return (int)((_random >> 8) % (uint)Math.Max(1, range));
    }

    private float Between(float min, float max) => min + (max - min) * Next(10001) / 10000f;
}
