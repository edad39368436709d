using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Samples.Shooting;

namespace Samples.KillCam;

/// <summary>
/// The aim check's street played for its winning shot (not part of the game): the one mission
/// target stands on a low roof straight down the rifle's resting view, the buildings and ground
/// sit on the kill cam's scene layer, and the rifle fires at her through the scope, so the kill
/// cam follows the bullet to her and watches her fall before the level ends.
/// </summary>
public static class KillCamCheckScene
{
    public const string Name = "KillCamCheck";

    /// <summary>The same shot with the player's kill-effect setting off: the level's own kill cam, no blur.</summary>
    public const string PlainName = "KillCamCheckPlain";

    // How far down the view the target's roof stands, and her chest above her feet.
    private const float TargetDistance = 40f;
    private const float ChestHeight = 1.1f;

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Build(killEffect: true));
        scenes.Register(PlainName, _ => Build(killEffect: false));
    }

    public static void Build(bool killEffect)
    {
        ShootingCheckScene.Build();
        App.KillEffectEnabled = killEffect;
        var controller = LevelController.Instance!;
        // Still air: the round goes where the view points.
        controller.Wind = 0f;
        // The level's own kill cam plays when the kill effect is off.
        controller.KillCamTemplate = Templates.Get(KillCamTemplates.Trailing);
        // The aim check names its rifle after the controller woke: the kill cam is chosen for it now.
        controller.CheckKillCam();

        var targets = EngineObject.FindObjectsOfType<PersonTarget>().ToList();
        foreach (var spare in targets.Skip(1)) EngineObject.DestroyImmediate(spare);
        var view = Camera.Main!.Transform;
        var chest = view.Position + view.Forward * (TargetDistance / MathF.Max(0.1f, new Vector2(view.Forward.X, view.Forward.Z).Length()));
        var feet = chest - new Vector3(0f, ChestHeight, 0f);
        var roof = Primitives.CreateObject(PrimitiveType.Cube, "Low Roof");
        (roof.Transform.Position, roof.Transform.LocalScale) = (new Vector3(feet.X, feet.Y / 2f, feet.Z + 2f), new Vector3(6f, feet.Y, 8f));
        roof.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Low Roof", Color = Palette.Buildings[1] };
        roof.AddComponent<BoxCollider>();
        targets[0].Transform.Position = feet;
        targets[0].Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 200f, 0f);

        foreach (var renderer in EngineObject.FindObjectsOfType<MeshRenderer>())
            if (renderer.SceneObject.Layer == 0) renderer.SceneObject.Layer = KillCamLayers.Scene;
        controller.SceneObject.AddComponent<KillCamCheckScript>();
    }
}
