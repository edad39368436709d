using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Player;

/// <summary>
/// The player's rig on a mission's perch: the aiming camera with its view limits, the weapon
/// camera that draws the rifle on its own layer, the cross hair, the tracer and the shooter.
/// </summary>
public static class MissionPlayerRig
{
    /// <summary>The held rifle's layer, which only the weapon camera draws.</summary>
    public const int WeaponLayer = 26;

    private const float FieldOfView = 55f;
    private const float FarClip = 600f;

    /// <summary>
    /// Builds the rig at <paramref name="eye"/> facing <paramref name="yaw"/>, looking
    /// <paramref name="pitch"/> degrees down, free to turn within <paramref name="limits"/>.
    /// A camera the city scene brought is retired, its sky colour kept.
    /// </summary>
    public static CharacterShooter Build(Vector3 eye, float yaw, float pitch, MissionLayout.ViewLimits limits)
    {
        var sky = RetireCityCamera();
        var position = new SceneObject("PlayerPosition") { Tag = "Player" };
        position.Transform.Position = eye;
        position.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        var shooter = position.AddComponent<CharacterShooter>();
        var trail = position.AddComponent<FakeBullet>();

        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.SetParent(position.Transform, false);
        main.Transform.LocalRotation = Rotation.Euler(pitch, 0f, 0f);
        (main.FieldOfView, main.FarClipPlane, main.CullingMask) = (FieldOfView, FarClip, ~(1 << WeaponLayer));
        if (sky is { } colour) (main.ClearFlags, main.BackgroundColor) = (CameraClearFlags.SolidColor, colour);
        main.SceneObject.AddComponent<AudioSource>();

        var weaponCamera = new SceneObject("WeaponCamera").AddComponent<Camera>();
        weaponCamera.Transform.SetParent(main.Transform, false);
        (weaponCamera.ClearFlags, weaponCamera.CullingMask, weaponCamera.FieldOfView) = (CameraClearFlags.Depth, 1 << WeaponLayer, 50f);
        var bob = new SceneObject("WeaponHolder").AddComponent<WeaponBob>();
        bob.Transform.SetParent(weaponCamera.Transform, false);
        (bob.SceneObject.Layer, bob.Transform.LocalPosition) = (WeaponLayer, new Vector3(0.24f, -0.24f, 1.05f));

        shooter.CrossHair = EngineObject.Instantiate(Templates.Get<CrossHair>(CrosshairTemplate.Path)!);
        var aiming = main.SceneObject.AddComponent<CameraMovement>();
        aiming.Connect(null, null, bob, weaponCamera, new Framework.AudioClipInfo { Clip = ScopeSounds.ZoomSwitch(), Volume = 0.8f });
        // The aim's angles are yaw right and pitch up from the perch's facing.
        (aiming.MinRotation, aiming.MaxRotation) = (new Vector2(-limits.Left, -pitch - limits.Down), new Vector2(limits.Right, -pitch + limits.Up));
        shooter.CameraMovement = aiming;

        var hip = new SceneObject("HipOrigin").Transform;
        hip.SetParent(main.Transform, false);
        hip.LocalPosition = new Vector3(0.3f, -0.25f, 1.3f);
        var scope = new SceneObject("ScopeOrigin").Transform;
        scope.SetParent(main.Transform, false);
        scope.LocalPosition = new Vector3(0f, -0.15f, 0.5f);
        trail.Connect(hip, scope, Templates.Get(ShotEffectTemplates.Tracer), 900f,
            Templates.Get(ShotEffectTemplates.ConcreteDust), Templates.Get(ShotEffectTemplates.BulletHole));
        // The range finder reads people only, so the scope keeps a target's distance while held over it.
        shooter.Connect(bob, trail, Physics.DefaultRaycastLayers, 1 << CharacterTemplates.BodyLayer, 0.002f);
        return shooter;
    }

    // The city's own camera is for looking at the city alone; in a mission the rig sees for it.
    private static Color? RetireCityCamera()
    {
        if (Camera.Main is not { } city) return null;
        var sky = city.BackgroundColor;
        city.SceneObject.Tag = "Untagged";
        city.SceneObject.SetActive(false);
        return sky;
    }
}
