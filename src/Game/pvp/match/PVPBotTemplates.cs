using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The PVP bots, registered by path: a character in any of the people's looks, on the bots'
/// animator, holding a rifle with its muzzle flash and shot sound; and the equipment variant,
/// which the equipment dressing arms and clothes after it is made. A bot has no rigid body: it
/// stands where the match puts it.
/// </summary>
public static class PVPBotTemplates
{
    public const string Rifle = "PVPMan/Rifle";
    public const string Controller = "PVP持枪";

    // The models are drawn a fifth larger than built, as the person core scales them.
    private const float Height = 0.95f * 1.2f * 1.9f;

    private static readonly Color _steel = new(0.14f, 0.14f, 0.15f);
    private static readonly Color _stock = new(0.24f, 0.27f, 0.2f);
    private static readonly Color _flash = new(1f, 0.8f, 0.35f);

    public static void Register()
    {
        Templates.Register(PVPLevelController.BotTemplate, root => BuildBot(root, armed: true));
        Templates.Register(PVPLevelController.BotEquipTemplate, root => BuildBot(root, armed: false));
        Templates.Register(Rifle, BuildRifle);
    }

    private static void BuildBot(SceneObject root, bool armed)
    {
        var colliderObject = new SceneObject("Collider") { Layer = CharacterTemplates.BodyLayer };
        colliderObject.Transform.SetParent(root.Transform, false);
        var collider = colliderObject.AddComponent<CapsuleCollider>();
        (collider.Center, collider.Height, collider.Radius) = (new Vector3(0, Height / 2f, 0), Height, 0.3f);

        var person = root.AddComponent<Person.Person>();
        person._prefabNames = [.. PersonLook.All.Select(look => look.Path)];
        person._controllerName = Controller;
        person._hitReactionTime = 0.5f;
        person._idlePlay = false;
        // A bot lives again: its behaviours, its body collider and its rifle come back with it.
        person._continuePathWhenDead = true;
        person._keepColliderActiveAfterDeath = true;
        if (armed) person._attachments.AttachToRightHand = Templates.Get(Rifle);
        if (!armed) person.weaponPrefabList = [Templates.Get(Rifle), Templates.Get(Rifle), Templates.Get(Rifle), Templates.Get(Rifle)];
        root.AddComponent<PVPKiller>();
    }

    // The rifle points along the arm, so it comes up with the aim; its collider lets a dropped one fall whole.
    private static void BuildRifle(SceneObject root)
    {
        var gun = new SceneObject("Gun");
        gun.Transform.SetParent(root.Transform, false);
        gun.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var box = gun.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(0.06f, 0.12f, 0.9f), new Vector3(0f, 0f, 0.2f));
        Part(gun.Transform, PrimitiveType.Cube, "Body", new Vector3(0f, 0f, 0.1f), new Vector3(0.05f, 0.08f, 0.5f), _steel);
        Part(gun.Transform, PrimitiveType.Cube, "Stock", new Vector3(0f, -0.02f, -0.22f), new Vector3(0.045f, 0.1f, 0.22f), _stock);
        Part(gun.Transform, PrimitiveType.Cylinder, "Barrel", new Vector3(0f, 0.01f, 0.5f), new Vector3(0.02f, 0.2f, 0.02f), _steel,
            Rotation.Euler(90f, 0f, 0f));
        Part(gun.Transform, PrimitiveType.Cylinder, "Scope", new Vector3(0f, 0.07f, 0.1f), new Vector3(0.035f, 0.1f, 0.035f), _steel,
            Rotation.Euler(90f, 0f, 0f));

        var flash = new SceneObject("MuzzleFlash");
        flash.Transform.SetParent(gun.Transform, false);
        flash.Transform.LocalPosition = new Vector3(0f, 0.01f, 0.74f);
        Part(flash.Transform, PrimitiveType.Sphere, "Core", Vector3.Zero, new Vector3(0.1f), _flash, shader: Shader.Additive);
        Part(flash.Transform, PrimitiveType.Cube, "Star", new Vector3(0f, 0f, 0.08f), new Vector3(0.03f, 0.03f, 0.18f), _flash, shader: Shader.Additive);
        // The flash shows for a moment after each shot.
        var blink = new AnimationClip("Blink") { Length = 0.08f };
        blink.Curves.Add(new ClipCurve { Property = ClipProperty.ScaleX, Curve = Curve.Linear(0f, 1f, 0.08f, 0f) });
        blink.Curves.Add(new ClipCurve { Property = ClipProperty.ScaleY, Curve = Curve.Linear(0f, 1f, 0.08f, 0f) });
        blink.Curves.Add(new ClipCurve { Property = ClipProperty.ScaleZ, Curve = Curve.Linear(0f, 1f, 0.08f, 0f) });
        var player = flash.AddComponent<ClipPlayer>();
        (player.Clip, player.PlayAutomatically) = (blink, true);
        flash.SetActive(false);

        var weapon = root.AddComponent<PVPKillerWeapon>();
        weapon.mAudioSource = new Framework.AudioClipInfo { clipName = GameSounds.GuardRifleShot, Volume = 0.7f };
        weapon.mFireFx = flash;
    }

    private static void Part(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color,
        Quaternion? rotation = null, Shader? shader = null)
    {
        var part = Primitives.CreateObject(type, name);
        part.Transform.SetParent(parent, false);
        (part.Transform.LocalPosition, part.Transform.LocalScale) = (position, scale);
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(shader ?? Shader.Lit) { Name = "PVP " + name, Color = color };
    }
}
