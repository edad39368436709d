using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Framework;
using static WeaponModelKit;

/// <summary>
/// Armed guards, registered by path: a rifleman and a pistol guard in dark suits, each gun a
/// right-hand attachment with its muzzle flash, its firing glow and its own report, and the
/// tracer their shots leave. Guards move with the armed controller, whose aim rises with the
/// player's elevation and whose shot clip opens and closes the visible shot.
/// </summary>
public static class GuardTemplates
{
    public const string RifleGuard = "Characters/RifleGuard";
    public const string PistolGuard = "Characters/PistolGuard";
    public const string Rifle = "Attachments/GuardRifle";
    public const string Pistol = "Attachments/GuardPistol";
    public const string TracerName = "GuardTracer";
    public const string Controller = "持枪男性";

    private static readonly Color _steel = new(0.12f, 0.12f, 0.13f);
    private static readonly Color _wood = new(0.32f, 0.2f, 0.11f);
    private static readonly Color _flash = new(1f, 0.8f, 0.35f);
    private static readonly Color _glow = new(1f, 0.55f, 0.15f);
    private static readonly Color _tracer = new(1f, 0.9f, 0.55f);

    public static void Register()
    {
        Templates.Register(Rifle, BuildRifle);
        Templates.Register(Pistol, BuildPistol);
        Templates.Register(Person.Weapon.EffectFolder + TracerName, root =>
        {
            Glow(PrimitiveType.Cube, "Streak", root.Transform, new Vector3(0f, 0f, 0.9f), new Vector3(0.035f, 0.035f, 1.8f), _tracer);
            root.AddComponent<Person.ShotTracer>();
        });
        Templates.Register(RifleGuard, root => BuildGuard(root, "new_man/西装白人男", Rifle));
        Templates.Register(PistolGuard, root => BuildGuard(root, "new_man/夹克亚洲男", Pistol));
    }

    private static void BuildGuard(SceneObject root, string look, string gun)
    {
        CharacterTemplates.BuildPedestrian(root);
        var person = root.GetComponent<Person.Person>()!;
        person._prefabNames = [look];
        person._controllerName = Controller;
        person._attachments = new() { AttachToRightHand = Templates.Get(gun) };
        person._idlePlay = false;
    }

    private static void BuildRifle(SceneObject root)
    {
        var gun = Gun(root, new Vector3(0.08f, 0.07f, 0.9f));
        var t = gun.Transform;
        Box("Stock", t, new Vector3(0f, -0.02f, -0.28f), new Vector3(0.05f, 0.09f, 0.3f), _wood);
        Box("Body", t, new Vector3(0f, 0f, 0.05f), new Vector3(0.06f, 0.08f, 0.36f), _steel);
        Box("Grip", t, new Vector3(0f, -0.07f, 0f), new Vector3(0.04f, 0.1f, 0.05f), _steel);
        Box("Magazine", t, new Vector3(0f, -0.1f, 0.1f), new Vector3(0.035f, 0.14f, 0.06f), _steel, pitch: 12f);
        Tube("Barrel", t, 0.02f, 0.23f, 0.6f, 0.014f, _steel);
        Arm(gun, 0.6f, GameSounds.GuardRifleShot, rate: new(6f, 8f), burst: new(3f, 6f));
    }

    private static void BuildPistol(SceneObject root)
    {
        var gun = Gun(root, new Vector3(0.05f, 0.14f, 0.24f));
        var t = gun.Transform;
        Box("Slide", t, new Vector3(0f, 0.03f, 0.07f), new Vector3(0.035f, 0.04f, 0.2f), _steel);
        Box("Grip", t, new Vector3(0f, -0.03f, -0.01f), new Vector3(0.032f, 0.1f, 0.045f), _steel, pitch: -12f);
        Arm(gun, 0.18f, GameSounds.GuardPistolShot, rate: new(3f, 4f), burst: new(2f, 4f));
    }

    // The gun points along the arm, so it hangs at the guard's side and comes up with the aim.
    // Its collider sits on the gun itself, so a dropped gun falls whole, gun component and all.
    private static SceneObject Gun(SceneObject root, Vector3 size)
    {
        var gun = Node("Gun", root.Transform, new Vector3(0f, -0.05f, 0f));
        gun.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var collider = gun.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, 0f, size.Z * 0.25f);
        return gun;
    }

    private static void Arm(SceneObject gun, float muzzleZ, string sound, Utils.Range rate, Utils.Range burst)
    {
        var muzzle = Node("Muzzle", gun.Transform, new Vector3(0f, 0.02f, muzzleZ));
        Glow(PrimitiveType.Sphere, "Core", muzzle.Transform, new Vector3(0f, 0f, 0.03f), new Vector3(0.09f), _flash);
        Glow(PrimitiveType.Cube, "Star", muzzle.Transform, new Vector3(0f, 0f, 0.1f), new Vector3(0.03f, 0.03f, 0.2f), _flash);
        muzzle.SetActive(false);
        var fire = Node("FireGlow", gun.Transform, new Vector3(0f, 0.02f, muzzleZ + 0.02f));
        Glow(PrimitiveType.Sphere, "Glow", fire.Transform, Vector3.Zero, new Vector3(0.22f), _glow);

        var weapon = gun.AddComponent<Person.Weapon>();
        weapon._muzzle = muzzle.Transform;
        weapon._shootFX = fire;
        weapon._projectile = TracerName;
        weapon._projectileLifeTime = 0.3f;
        weapon._shootRate = rate;
        weapon._burstSize = burst;
        weapon._burstInterval = new Utils.Range(0.4f, 0.9f);
        weapon._shotSound = [new AudioClipInfo { clipName = sound }];
    }

    // Flashes and tracers give light rather than take it.
    private static void Glow(PrimitiveType type, string name, Transform parent, Vector3 centre, Vector3 size, Color color)
    {
        var part = Primitives.CreateObject(type, name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Additive) { Name = name, Color = color };
    }
}
