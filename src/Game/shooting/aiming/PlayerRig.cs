using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Player;

/// <summary>
/// The player's rig on a position object: the shooter, the aiming camera with the rifle's own
/// camera over it, the crosshair, the tracer, the aiming limits and, outside a match, the held
/// breath and the body's lean with the view.
/// </summary>
public static class PlayerRig
{
    /// <summary>The rifle model sits on a layer of its own, which only the weapon camera draws, so it never sinks into a wall.</summary>
    public const int WeaponLayer = 26;

    /// <summary>How far the body leans with the view, in metres per degree turned: a quarter metre at the side of a wide perch.</summary>
    public const float LeanPerDegree = 0.005f;

    public static T Build<T>(SceneObject position, Vector2 minRotation, Vector2 maxRotation) where T : CharacterShooter
    {
        var shooter = position.AddComponent<T>();
        var trail = position.AddComponent<FakeBullet>();

        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.SetParent(position.Transform, false);
        (main.FieldOfView, main.CullingMask) = (55f, ~(1 << WeaponLayer));
        main.SceneObject.AddComponent<AudioSource>();

        var weaponCamera = new SceneObject("WeaponCamera").AddComponent<Camera>();
        weaponCamera.Transform.SetParent(main.Transform, false);
        (weaponCamera.ClearFlags, weaponCamera.CullingMask, weaponCamera.FieldOfView) = (CameraClearFlags.Depth, 1 << WeaponLayer, 50f);
        var bob = new SceneObject("WeaponHolder").AddComponent<WeaponBob>();
        bob.Transform.SetParent(weaponCamera.Transform, false);
        // The shooter puts the rifle's level model under the holder, low on the right of the view.
        (bob.SceneObject.Layer, bob.Transform.LocalPosition) = (WeaponLayer, new Vector3(0.24f, -0.24f, 1.05f));

        shooter.CrossHair = EngineObject.Instantiate(Templates.Get<CrossHair>(CrosshairTemplate.Path)!);
        var aiming = main.SceneObject.AddComponent<CameraMovement>();
        aiming.Connect(null, null, bob, weaponCamera, new Framework.AudioClipInfo { Clip = ScopeSounds.ZoomSwitch(), Volume = 0.8f });
        (aiming.MinRotation, aiming.MaxRotation) = (minRotation, maxRotation);
        shooter.CameraMovement = aiming;
        // Tracers leave from the rifle's muzzle at the hip and from just under the view through the scope.
        var hip = new SceneObject("HipOrigin").Transform;
        hip.SetParent(main.Transform, false);
        hip.LocalPosition = new Vector3(0.3f, -0.25f, 1.3f);
        var scope = new SceneObject("ScopeOrigin").Transform;
        scope.SetParent(main.Transform, false);
        scope.LocalPosition = new Vector3(0f, -0.15f, 0.5f);
        trail.Connect(hip, scope, Templates.Get(ShotEffectTemplates.Tracer), 900f,
            Templates.Get(ShotEffectTemplates.ConcreteDust), Templates.Get(ShotEffectTemplates.BulletHole));
        // The range finder reads people only: held over a target, the scope keeps that target's distance.
        shooter.Connect(bob, trail, Physics.DefaultRaycastLayers, 1 << CharacterTemplates.BodyLayer, 0.002f);
        // The scope's click on the aiming camera's own source drops in pitch with the slow motion of a held breath.
        main.SceneObject.AddComponent<TimeScaleToPitch>();
        // A match moves the player from stand to stand and its bots fight on: no lean to pull the
        // body back, no held breath to slow the whole match.
        if (shooter is not PVPCharacterShooter) AddBreathAndLean(position, aiming);
        return shooter;
    }

    // The focus finds the scope's mask through the shooter's crosshair and plays its breath by
    // name through the audio manager; the level controller puts it on the fire control.
    private static void AddBreathAndLean(SceneObject position, CameraMovement aiming)
    {
        position.AddComponent<CharacterFocus>().CameraMovement = aiming;
        var lean = position.AddComponent<CharacterMovement>();
        (lean.CameraMovement, lean.MovementAmplitude) = (aiming, LeanPerDegree);
    }
}
