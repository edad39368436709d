using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>
/// The render stands: each picture effect on a small camera shown on a monitor (all of them
/// look at one still life far behind the main camera), then the mirror, the material swap, the
/// lightmaps, the dissolves, the effect feed and the scene's stored look with its sky.
/// </summary>
public static partial class EffectsCheckScene
{
    /// <summary>Where the monitors' cameras look: well behind the main camera, out of its view.</summary>
    public static readonly Vector3 StillLife = new(0f, 0f, -220f);

    public const int MonitorWidth = 320;
    public const int MonitorHeight = 200;

    /// <summary>Metres a monitor's camera sees: past the far edge of the still life's table, well short of the stands.</summary>
    private const float MonitorFarClip = 40f;

    private static List<EffectsStation> RenderStations() =>
    [
        new("ColorAdjustEffect", root => Monitor(root, camera =>
        {
            var adjust = camera.AddComponent<ColorAdjustEffect>();
            (adjust.brightness, adjust.saturation, adjust.contrast) = (1.1f, 0.25f, 1.4f);
        })),
        new("RadialBlur", root => Monitor(root, camera => camera.AddComponent<RadialBlur>().blurStrengh = 1.6f)),
        new("GlowEffect", root => Monitor(root, camera => camera.AddComponent<GlowEffect>().glowIntensity = 2.5f)),
        new("BlurEffect", root => Monitor(root, camera => camera.AddComponent<BlurEffect>().blurSpread = 0.9f)),
        new("PostProcessing", root => Monitor(root, camera =>
        {
            // Any image pass will do: a grey picture shows the material at work.
            var grey = new Material(Shader.ColorAdjust) { Name = "Grey pass" };
            grey.SetFloat("_Saturation", 0f);
            grey.SetFloat("_Brightness", 1f);
            grey.SetFloat("_Contrast", 1f);
            camera.AddComponent<PostProcessing>().mat = grey;
        })),
        new("MirrorReflection", Mirror),
        new("MaterialChanger", Changer),
        new("PrefabLightmapData", PrefabLightmaps),
        new("LightmapToPrefab", WeatherLightmaps),
        new("Dissolve", DissolveStand),
        new("DissolveDirection", root =>
        {
            var box = Shape(root, PrimitiveType.Cube, "Wiped Box", new Vector3(0f, 1.1f, 0f), new Vector3(1.6f), new Color(0.3f, 0.6f, 0.9f), Shader.DissolveAlongX);
            box.AddComponent<DissolveDirection>();
            box.AddComponent<MaterialFloatSweep>().To = 0.9f;
        }),
        new("UEffectAdjust", root =>
        {
            var rig = new SceneObject("Blast Rig").Transform;
            rig.SetParent(root, false);
            (rig.LocalPosition, rig.LocalScale) = (new Vector3(0f, 1.4f, 0f), new Vector3(1.8f));
            var flash = Shape(rig, PrimitiveType.Sphere, "Flash", Vector3.Zero, Vector3.One, new Color(1f, 0.55f, 0.15f), Shader.AdditiveRadial);
            flash.GetComponent<MeshRenderer>()!.SharedMaterial!.SetFloat("_Radius", 0.5f);
            flash.AddComponent<UEffectAdjust>();
        }),
        new("RenderSettingsAdditive", root =>
        {
            var look = root.SceneObject.AddComponent<RenderSettingsAdditive>();
            var rain = Shape(root, PrimitiveType.Cube, "Rain", new Vector3(0f, 2f, 0f), new Vector3(3f, 0.1f, 3f), Color.Blue, Shader.Lit);
            look.CopySettings();
            look._skybox = GradientSky.Over(Palette.Sky);
            look.ApplySettings();
            rain.SetActive(false);
            Shape(root, PrimitiveType.Sphere, "Sky Probe", new Vector3(0f, 1.2f, 0f), new Vector3(1.4f), new Color(0.9f, 0.9f, 0.92f), Shader.Lit);
        }),
    ];

    /// <summary>A monitor on a post showing what a small camera with one picture effect sees of the still life.</summary>
    private static void Monitor(Transform root, Action<SceneObject> addEffect)
    {
        var picture = new RenderTexture(MonitorWidth, MonitorHeight) { Name = "Monitor " + root.Name };
        var camera = new SceneObject("Monitor Camera").AddComponent<Camera>();
        camera.Transform.SetParent(root, true);
        camera.Transform.Position = StillLife + new Vector3(0f, 2.2f, -7f);
        camera.Transform.LookAt(StillLife + new Vector3(0f, 1f, 0f));
        camera.TargetTexture = picture;
        // The still life is all a monitor shows: without a near far plane each monitor would draw the
        // whole check again, hundreds of metres away behind the table, at a few pixels a stand.
        camera.FarClipPlane = MonitorFarClip;
        addEffect(camera.SceneObject);

        Shape(root, PrimitiveType.Cube, "Post", new Vector3(0f, 0.3f, 0.1f), new Vector3(0.15f, 0.6f, 0.15f), new Color(0.2f, 0.2f, 0.22f), Shader.Lit);
        Shape(root, PrimitiveType.Cube, "Bezel", new Vector3(0f, 1.35f, 0.06f), new Vector3(3.2f, 2.05f, 0.1f), new Color(0.1f, 0.1f, 0.11f), Shader.Lit);
        var screen = Shape(root, PrimitiveType.Quad, "Screen", new Vector3(0f, 1.35f, 0f), new Vector3(3f, 1.875f, 1f), Color.White, Shader.Unlit);
        screen.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture = picture;
        // Turns by the order the monitors are built, so neighbours refresh on different frames.
        var turn = EngineObject.FindObjectsOfType<MonitorScreen>().Count;
        var feed = screen.AddComponent<MonitorScreen>();
        (feed.Feed, feed.Turn) = (camera, turn);
    }

    /// <summary>The still life every monitor shows: bright and dark, coloured and grey, with a lamp that glows.</summary>
    private static void BuildStillLife()
    {
        var group = new SceneObject("Still Life").Transform;
        group.Position = StillLife;
        Shape(group, PrimitiveType.Plane, "Table", Vector3.Zero, new Vector3(1.6f, 1f, 1.6f), new Color(0.45f, 0.36f, 0.28f), Shader.Lit);
        Shape(group, PrimitiveType.Cube, "Red Box", new Vector3(-2f, 0.75f, 0.5f), new Vector3(1.5f), new Color(0.85f, 0.2f, 0.15f), Shader.Lit);
        Shape(group, PrimitiveType.Sphere, "Blue Ball", new Vector3(0.4f, 0.8f, 1.2f), new Vector3(1.6f), new Color(0.2f, 0.4f, 0.9f), Shader.Lit);
        Shape(group, PrimitiveType.Cylinder, "Green Drum", new Vector3(2.4f, 1f, 0f), new Vector3(1.1f, 1f, 1.1f), new Color(0.25f, 0.7f, 0.3f), Shader.Lit);
        Shape(group, PrimitiveType.Sphere, "Lamp", new Vector3(0.2f, 2.6f, 2.4f), new Vector3(0.8f), new Color(1f, 0.97f, 0.85f), Shader.Unlit);
    }

    private static void Mirror(Transform root)
    {
        Shape(root, PrimitiveType.Cube, "Frame", new Vector3(0f, 1.45f, 1.05f), new Vector3(3.7f, 2.7f, 0.1f), new Color(0.35f, 0.25f, 0.18f), Shader.Lit);
        var glass = Shape(root, PrimitiveType.Plane, "Mirror Glass", new Vector3(0f, 1.45f, 0.98f), new Vector3(0.35f, 1f, 0.25f), new Color(0.85f, 0.9f, 0.95f), Shader.Mirror);
        glass.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        glass.GetComponent<MeshRenderer>()!.SharedMaterial!.SetFloat("_Reflectivity", 0.9f);
        glass.AddComponent<MirrorReflection>().m_TextureSize = 512;
        // Something in front of the glass to see in it.
        Shape(root, PrimitiveType.Sphere, "Red Ball", new Vector3(-0.8f, 0.6f, -0.6f), new Vector3(1f), new Color(0.9f, 0.2f, 0.15f), Shader.Lit);
        Shape(root, PrimitiveType.Cube, "Yellow Box", new Vector3(0.9f, 0.5f, -0.2f), new Vector3(0.8f), new Color(0.95f, 0.8f, 0.2f), Shader.Lit);
    }

    private static void Changer(Transform root)
    {
        var lamp = new Material(Shader.Lit) { Name = "Lamp", Color = new Color(0.35f, 0.35f, 0.38f) };
        foreach (var x in new[] { -0.9f, 0.9f })
            Shape(root, PrimitiveType.Cube, "Lamp Box", new Vector3(x, 0.7f, 0f), new Vector3(1.2f), Color.White, Shader.Lit).GetComponent<MeshRenderer>()!.SharedMaterial = lamp;
        var changer = root.SceneObject.AddComponent<MaterialChanger>();
        changer._findMaterial = new MaterialChanger.FindGroup { GameObjectName = "Lamp Box", MaterialName = "Lamp" };
        changer._shader = Shader.Unlit;
        changer._colorParameters = [new() { param = Material.ColorProperty, color = new Color(1f, 0.82f, 0.35f) }];
    }

    // The scene's own baked list: one warm dusk picture the weather stand points into.
    private static void InstallSceneLightmaps() =>
        LightmapSettings.Lightmaps = [new LightmapData { LightmapColor = GeneratedLightmap.Occlusion(footShadow: 0.7f, edgeShadow: 0.5f) }];

    private static void PrefabLightmaps(Transform root)
    {
        Shape(root, PrimitiveType.Cube, "Plain Block", new Vector3(-0.95f, 1.25f, 0f), new Vector3(1.5f, 2.5f, 1.5f), Palette.Buildings[1], Shader.Lit);
        var baked = Shape(root, PrimitiveType.Cube, "Baked Block", new Vector3(0.95f, 1.25f, 0f), new Vector3(1.5f, 2.5f, 1.5f), Palette.Buildings[1], Shader.Lit);
        var holder = new SceneObject("Lightmaps");
        holder.SetActive(false);
        holder.Transform.SetParent(root, false);
        var data = holder.AddComponent<PrefabLightmapData>();
        data.m_Lightmaps = [GeneratedLightmap.Occlusion(footShadow: 0.65f, edgeShadow: 0.4f)];
        data.m_RendererInfo = [new() { renderer = baked.GetComponent<MeshRenderer>(), lightmapIndex = 0 }];
        holder.SetActive(true);
    }

    private static void WeatherLightmaps(Transform root)
    {
        var block = Shape(root, PrimitiveType.Cube, "Night Block", new Vector3(0f, 1.25f, 0f), new Vector3(2f, 2.5f, 2f), Palette.Buildings[0], Shader.Lit);
        var holder = new SceneObject("Weather Lightmaps");
        holder.SetActive(false);
        holder.Transform.SetParent(root, false);
        var weather = holder.AddComponent<LightmapToPrefab>();
        weather.type = LightMapType.Night;
        weather.m_RendererInfo3.Add(new() { renderer = block.GetComponent<MeshRenderer>(), lightmapIndex = 0 });
        holder.SetActive(true);
    }

    private static void DissolveStand(Transform root)
    {
        var ball = Shape(root, PrimitiveType.Sphere, "Dissolving Ball", new Vector3(0f, 1.2f, 0f), new Vector3(1.8f), new Color(0.8f, 0.3f, 0.7f), Shader.DissolveFromPoint);
        var spark = Shape(root, PrimitiveType.Sphere, "Point", new Vector3(1.5f, 2.2f, -0.5f), new Vector3(0.25f), Color.White, Shader.Unlit);
        ball.AddComponent<Dissolve>().point = spark;
        var sweep = ball.AddComponent<MaterialFloatSweep>();
        (sweep.To, sweep.Period) = (0.6f, 6f);
    }

    private static SceneObject Shape(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color, Shader shader)
    {
        var shape = Primitives.CreateObject(type, name);
        shape.Transform.SetParent(parent, false);
        (shape.Transform.LocalPosition, shape.Transform.LocalScale) = (position, scale);
        shape.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(shader) { Name = name, Color = color };
        return shape;
    }
}
