using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Player;
using Samples.Mission;
using Samples.Shooting;

namespace Samples.Powerups;

/// <summary>
/// A powerup tutorial level for looking at the powerups (not part of the game): the game boots
/// for its profile, then the shooting check's street replaces the menus with powerups switched on,
/// the spotter's tutorial placed on the controller and a screen wall hiding one target. Starting
/// the mission stops the game for the tutorial's dialogs and the forced free use of the spotter.
/// </summary>
public static class PowerupCheckScene
{
    public const string Name = "PowerupCheck";
    public const string LevelName = "PowerupCheckLevel";

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => MissionCheckScene.Boot(LevelName));
        scenes.Register(LevelName, _ => BuildLevel());
    }

    private static void BuildLevel()
    {
        LevelController.Data = new MissionCheckLevel();
        // The build's template keeps powerups off; this level is one of their tutorial levels.
        typeof(App).GetField("_usePowerups", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(App.Instance, true);
        Daylight.Apply(120f, 420f);
        DataManager.Instance.isTry = true;
        DataManager.Instance._weaponTry = DataAssets.Get<WeaponData>("Sparrow");

        new SceneObject("EventManager").AddComponent<EventManager>();
        // The tutorial is the level's own, so it must be in place before the controller wakes.
        var controllerObject = new SceneObject("LevelController");
        controllerObject.SetActive(false);
        controllerObject.AddComponent<LevelController>();
        var tutorial = controllerObject.AddComponent<Powerup.PowerupTutorial>();
        (tutorial.PowerupDataId, tutorial.ShowIntro) = ("PowerupSpotter", true);

        ShootingCheckScene.BuildBlocks();
        ShootingCheckTargets.Build();
        ScreenWall();
        var shooter = ShootingCheckScene.BuildRig();
        shooter.SceneObject.Tag = "Player";
        // The view opens on the second pedestrian, just under the screen wall, so the scope holds both.
        shooter.CameraMovement!.Transform.LocalRotation = Rotation.Euler(9.1f, 0.95f, 0f);
        shooter.SceneObject.AddComponent<Powerup.PowerupControl>();
        controllerObject.AddComponent<PowerupCheckScript>();
        controllerObject.SetActive(true);
    }

    // Across the pavement in front of the third pedestrian, a mission target, hiding it from the rooftop.
    private static void ScreenWall()
    {
        var wall = Primitives.CreateObject(PrimitiveType.Cube, "Screen Wall");
        (wall.Transform.Position, wall.Transform.LocalScale) = (new Vector3(9.5f, 2f, 100f), new Vector3(5f, 4f, 0.4f));
        wall.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Screen Wall", Color = new Color(0.5f, 0.46f, 0.42f) };
        wall.AddComponent<BoxCollider>();
    }
}
