using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

namespace Samples.Mission;

/// <summary>
/// A small mission for looking at the level's set-up (not part of the game): the game boots for
/// its profile, then a rooftop over a yard of blocks with three standing targets replaces the
/// menus, with the level's bus, its controller and the player's object. The controller loads the
/// level's interface and shows the briefing; Start shows the HUD and the objective.
/// </summary>
public static class MissionCheckScene
{
    public const string Name = "MissionCheck";
    public const string LevelName = "MissionCheckLevel";

    private static readonly Vector3[] _targets = [new(-6f, 0f, 34f), new(3f, 0f, 42f), new(11f, 0f, 30f)];

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Boot(LevelName));
        scenes.Register(LevelName, _ => BuildLevel());
    }

    /// <summary>Boots the game and then plays the level scene <paramref name="levelScene"/> in the menus' place.</summary>
    public static void Boot(string levelScene)
    {
        var boot = new SceneObject("Mission Check");
        boot.AddComponent<MissionCheckBoot>().LevelScene = levelScene;
        EngineObject.DontDestroyOnLoad(boot);
    }

    private static void BuildLevel()
    {
        // As a city's mission loader would, before the controller wakes.
        LevelController.Data = new MissionCheckLevel();
        Daylight.Apply(80f, 300f);
        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(12f, 1f, 12f);
        CheckFigure.Paint(ground, Palette.Ground);
        for (var i = 0; i < 6; i++)
        {
            var block = Primitives.CreateObject(PrimitiveType.Cube, "Block " + i);
            var height = 6f + 5f * (i % 3);
            block.Transform.Position = new Vector3(-30f + 12f * i, height / 2f, 56f + 4f * (i % 2));
            block.Transform.LocalScale = new Vector3(10f, height, 8f);
            CheckFigure.Paint(block, Palette.Buildings[i % Palette.Buildings.Length]);
        }

        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.Position = new Vector3(0f, 9f, 0f);
        main.Transform.LookAt(new Vector3(2f, 1.5f, 36f));
        main.FieldOfView = 42f;

        new SceneObject("EventManager").AddComponent<EventManager>();
        var player = new SceneObject("Player") { Tag = "Player" };
        var shooter = player.AddComponent<Player.CharacterShooter>();
        shooter.CameraMovement = main.SceneObject.AddComponent<Player.CameraMovement>();
        var controller = new SceneObject("LevelController").AddComponent<LevelController>();
        foreach (var spot in _targets) controller.RegisterTarget(CheckFigure.Build("Target", spot, 1));
    }
}
