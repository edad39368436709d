using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

namespace Samples.Hud;

/// <summary>
/// A small level for looking at the mission HUD (not part of the game): a street corner with one
/// standing figure under a target mark, the controller sniping, and the level's interface
/// loaded over it, showing a part-used magazine, an objective, a time left, the target's photo,
/// a caution and a tutorial message.
/// </summary>
public static class HudCheckScene
{
    public const string Name = "HudCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var settings = RenderSettings.Current;
        settings.SkyColor = Palette.Sky;
        settings.AmbientLight = Palette.Ambient;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Color = Palette.Sun;
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);

        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        Paint(ground, Palette.Ground);
        for (var i = 0; i < 4; i++)
        {
            var building = Primitives.CreateObject(PrimitiveType.Cube, "Building " + i);
            building.Transform.Position = new Vector3(-24f + 16f * i, 6f, 40f);
            building.Transform.LocalScale = new Vector3(12f, 12f + 4f * (i % 2), 10f);
            Paint(building, Palette.Buildings[i % Palette.Buildings.Length]);
        }

        var figure = Figure(new Vector3(2f, 0f, 22f));

        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.Position = new Vector3(0f, 3.5f, 0f);
        main.Transform.LookAt(new Vector3(1f, 2f, 22f));
        main.FieldOfView = 40f;

        new SceneObject("EventManager").AddComponent<EventManager>();
        var controller = new SceneObject("LevelController").AddComponent<LevelController>();
        var shooter = new SceneObject("Player").AddComponent<Player.CharacterShooter>();
        shooter.CameraMovement = main.SceneObject.AddComponent<Player.CameraMovement>();
        var script = controller.SceneObject.AddComponent<HudCheckScript>();
        script.Figure = figure;
    }

    private static Transform Figure(Vector3 position)
    {
        var root = new SceneObject("Figure");
        root.Transform.Position = position;
        for (var p = 0; p < CityLayout.FigureParts.Length; p++)
        {
            var (offset, size, round) = CityLayout.FigureParts[p];
            var part = Primitives.CreateObject(round ? PrimitiveType.Sphere : PrimitiveType.Cube, "Part " + p);
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = offset;
            part.Transform.LocalScale = size;
            Paint(part, Palette.FigurePart(p, 2));
        }
        // The mark hangs over the head, where a target's awareness points it.
        var over = new SceneObject("MarkPoint");
        over.Transform.SetParent(root.Transform, false);
        over.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        return over.Transform;
    }

    private static void Paint(SceneObject obj, Color color) =>
        obj.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = obj.Name, Color = color };
}
