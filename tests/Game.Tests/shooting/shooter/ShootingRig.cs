using System.Numerics;
using Engine.Core;
using Engine.Devices;
using Engine.Rendering;
using Game.Tests.Mission.Hud;
using Player;

namespace Game.Tests.Shooting;

/// <summary>
/// A sniping mission with a weapon in play and the player's rig as a level carries it: the
/// aiming camera on a position, the scope holder with its overlay and aim mark, the weapon
/// camera and the weapon's bob. Frames are a twentieth of a second.
/// </summary>
public sealed class ShootingRig : IDisposable
{
    public ShootingRig(string category = "SniperRifle")
    {
        Level = new HudFixture(frameSeconds: 0.05f);
        Weapon = Level.PlayWeapon(category);
        Position = new SceneObject("Position").Transform;
        Aiming.Transform.SetParent(Position, false);
        View = Aiming.SceneObject.AddComponent<Camera>();
        View.FieldOfView = 60f;
        Overlay = new SceneObject("Overlay");
        Overlay.SetActive(false);
        var marks = Overlay.AddComponent<SightControl>();
        AimMark = new SceneObject("AimMark");
        WeaponCamera = new SceneObject("WeaponCamera").AddComponent<Camera>();
        Bob = new SceneObject("Bob").AddComponent<WeaponBob>();
        Bob.Weapon = new SceneObject("Rifle").AddComponent<Weapon>();
        var holder = new SceneObject("CrossHair").AddComponent<CrossHair>();
        holder.Connect(null, marks, AimMark, null);
        Level.Shooter.CrossHair = holder;
        Aiming.Connect(null, null, Bob, WeaponCamera, null);
        Level.Host.StepFrame();
    }

    public HudFixture Level { get; }

    public WeaponData Weapon { get; }

    public CameraMovement Aiming => Level.Camera;

    public Transform Position { get; }

    public Camera View { get; }

    public SceneObject Overlay { get; }

    public SceneObject AimMark { get; }

    public Camera WeaponCamera { get; }

    public WeaponBob Bob { get; }

    public InputState Input => Level.Host.Engine.Input;

    /// <summary>Moves the zoom slider as the player does and lets one frame run.</summary>
    public void Slide(float value)
    {
        Level.Hud.ChangeZoomValue(value);
        Level.Host.StepFrame();
    }

    /// <summary>Runs one frame with the given fingers on the screen (id, position in pixels).</summary>
    public void Frame(params (int Id, float X, float Y)[] fingers)
    {
        foreach (var (id, x, y) in fingers) Input.AddTouch(new Touch(id, new Vector2(x, y), Vector2.Zero, TouchPhase.Moved, 0.05f));
        Level.Host.StepFrame();
    }

    public void Dispose() => Level.Dispose();
}
