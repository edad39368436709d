using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>
/// The base scene of every city in each of its four lights, as the level loader names them
/// ("City1_Light_dusk"). Until the city generator builds the real streets, each is a street of
/// box buildings seen from a rooftop, lit for its time of day, with the <see cref="MissionLoader"/>
/// the loader hands the level to.
/// </summary>
public static class MissionLoaderScenes
{
    private const int BuildingsPerSide = 12;

    private static readonly (string Suffix, Lighting Look)[] _lights =
    [
        ("_Light_sunny", new(new(0.56f, 0.72f, 0.9f), new(1f, 0.96f, 0.88f), 1f, new(0.38f, 0.4f, 0.45f), 50f, false)),
        ("_Light_cloudy", new(new(0.55f, 0.58f, 0.62f), new(0.75f, 0.78f, 0.82f), 0.6f, new(0.42f, 0.44f, 0.47f), 65f, true)),
        ("_Light_dusk", new(new(0.93f, 0.58f, 0.4f), new(1f, 0.62f, 0.38f), 0.8f, new(0.36f, 0.28f, 0.32f), 12f, true)),
        ("_Light_night", new(new(0.05f, 0.07f, 0.14f), new(0.55f, 0.62f, 0.85f), 0.35f, new(0.12f, 0.13f, 0.2f), 40f, false)),
    ];

    private static readonly Color[] _walls =
    [
        new(0.62f, 0.62f, 0.6f), new(0.78f, 0.68f, 0.5f), new(0.6f, 0.3f, 0.24f), new(0.35f, 0.5f, 0.65f), new(0.5f, 0.55f, 0.45f),
    ];

    /// <summary>
    /// Registers the four lit base scenes of every city the game's data lists. Data that does not
    /// load registers nothing: the boot reports it when it loads the data itself.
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
        foreach (var region in DataAssets.All<RegionData>())
            foreach (var (suffix, look) in _lights)
            {
                var city = region.SceneName;
                scenes.Register(city + suffix, _ => Build(city, look));
            }
    }

    private static void Build(string cityName, Lighting look)
    {
        var settings = RenderSettings.Current;
        settings.SkyColor = look.Sky;
        settings.AmbientLight = look.Ambient;
        settings.Fog = look.Fog;
        settings.FogMode = FogMode.Linear;
        settings.FogColor = look.Sky;
        settings.FogStartDistance = 60f;
        settings.FogEndDistance = 320f;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Color = look.Sun;
        sun.Intensity = look.SunIntensity;
        sun.Transform.EulerAngles = new Vector3(look.SunHeight, 35f, 0f);

        var city = new SceneObject("City");
        city.AddComponent<City>();
        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Street");
        ground.Transform.SetParent(city.Transform);
        ground.Transform.LocalScale = new Vector3(8f, 1f, 40f);
        Paint(ground, new Material(Shader.Lit) { Name = "Asphalt", Color = new Color(0.3f, 0.31f, 0.3f) });

        var walls = _walls.Select((c, i) => new Material(Shader.Lit) { Name = "Wall " + i, Color = c }).ToArray();
        var seed = Seed(cityName);
        for (var i = 0; i < BuildingsPerSide * 2; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var row = i / 2;
            var height = 8f + Next(ref seed) % 22;
            var building = Primitives.CreateObject(PrimitiveType.Cube, "Building " + i);
            building.Transform.SetParent(city.Transform);
            building.Transform.Position = new Vector3(side * 24f, height / 2f, -150f + row * 26f);
            building.Transform.LocalScale = new Vector3(14f, height, 20f);
            Paint(building, walls[Next(ref seed) % walls.Length]);
        }

        QualityDressing.AddTo(city.Transform, look.Fog);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = look.Sky;
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 400f;
        camera.Transform.Position = new Vector3(0f, 34f, -190f);
        camera.Transform.LookAt(new Vector3(0f, 6f, 40f));

        new SceneObject("MissionLoader").AddComponent<MissionLoader>();
    }

    private static void Paint(SceneObject obj, Material material)
    {
        var renderer = obj.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        renderer.IsStatic = true;
    }

    // A fixed sequence per city, so a city keeps its streets in every light and on every visit.
    private static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return hash;
    }

    private static int Next(ref uint state)
    {
        state = state * 1664525u + 1013904223u;
        return (int)(state >> 16);
    }

    private sealed record Lighting(Color Sky, Color Sun, float SunIntensity, Color Ambient, float SunHeight, bool Fog);
}
