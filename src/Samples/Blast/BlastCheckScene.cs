using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Framework;
using Player;
using Samples.Shooting;

namespace Samples.Blast;

/// <summary>
/// The rooftop shooting level with explosive props (not part of the game): a gas cylinder among
/// a group of people and a barrel beside it on the left-hand street, a fireball with pooled debris,
/// no wind, and the player's hold-breath focus and sideways movement with the focusable rifle and
/// powerups off. The view opens on the cylinder.
/// </summary>
public static class BlastCheckScene
{
    public const string Name = "BlastCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        BlastEffects.Register();
        ShootingCheckScene.Build();
        var controller = LevelController.Instance!;
        // Still air and no drop, so the check's shot lands where the reticle sits.
        (controller.Wind, controller.UseBallistics) = (0f, false);
        // The props stand in the left-hand street; the rooftop moves back over the middle of the
        // blocks, where the view down that street is clear.
        foreach (var name in new[] { "Rooftop", "PlayerPosition" })
            if (SceneObject.Find(name) is { } moved) moved.Transform.Position = moved.Transform.Position with { X = 0f };
        new SceneObject("Pool").AddComponent<SceneGameObjectPool>().InitialPool = [new PoolPrepareEntry(Templates.Get(BlastEffects.Debris)!, 1)];
        var cylinder = BlastProps.Build();

        var shooter = EngineObject.FindObjectOfType<CharacterShooter>()!;
        var aiming = shooter.CameraMovement!;
        var focus = shooter.SceneObject.GetComponent<CharacterFocus>()!;
        // The aiming camera takes its starting angles from its rotation at its first frame.
        aiming.Transform.Rotation = Rotation.LookRotation(cylinder.Transform.Position + new Vector3(0f, 0.85f, 0f) - aiming.Transform.Position);
        controller.SceneObject.AddComponent<BlastCheckScript>().Connect(shooter, focus);
    }
}
