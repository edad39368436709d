using System.Numerics;
using Engine.Animation;
using Engine.Core;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// Every weapon's first-person model for levels, built from the engine's shapes in its class's
/// silhouette and registered under the model name its record gives. A rifle is a receiver,
/// barrel and stock with the slots its scope and muzzle parts attach to and the point the muzzle
/// flash and the kill cam's bullet start from; the other classes have builders of their own.
/// </summary>
public static class WeaponLevelModels
{
    public const string AnimatorName = "WeaponAnimator";

    private const float PartScale = 50f;

    public static void Register()
    {
        foreach (var look in WeaponLook.All) Templates.Register(look.Name, root => Build(root, look));
        LauncherRound.Register();
    }

    private static void Build(SceneObject root, WeaponLook look)
    {
        if (look.Shape == WeaponShape.Rifle) BuildRifle(root, look);
        else WeaponVariantModels.Build(root, look);
    }

    private static void BuildRifle(SceneObject root, WeaponLook look)
    {
        var weapon = root.AddComponent<Weapon>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        Box("Receiver", body, new Vector3(0f, 0.022f, 0.02f), new Vector3(look.Heavy ? 0.07f : 0.056f, 0.078f, 0.38f), look.Metal);
        Tube("Barrel", body, 0.035f, 0.2f, look.MuzzleZ, look.BarrelRadius, look.Metal);
        Box("Forend", body, new Vector3(0f, 0.01f, 0.34f), new Vector3(0.064f, 0.062f, 0.3f), look.Furniture);
        Box("Grip", body, new Vector3(0f, -0.075f, -0.11f), new Vector3(0.042f, 0.12f, 0.048f), look.Furniture, pitch: -18f);
        Box("Stock", body, new Vector3(0f, -0.01f, (look.ButtZ - 0.17f) * 0.5f), new Vector3(0.05f, 0.1f, -look.ButtZ - 0.17f), look.Furniture);
        Box("Trim", body, new Vector3(0f, 0.064f, -0.05f), new Vector3(0.058f, 0.01f, 0.08f), look.Trim);
        var scopeSlot = Slot("Scope", body, new Vector3(0f, 0.1f, 0f));
        var muzzleSlot = Slot("Muzzle", body, new Vector3(0f, 0.035f, look.MuzzleZ));
        var muzzle = Node("MuzzleTarget", body, new Vector3(0f, 0.035f, look.MuzzleZ + 0.05f)).Transform;
        weapon.Connect(muzzle, muzzleSlot, scopeSlot, KillCamBullets.For(look.Heavy));
        (weapon.scopePos, weapon.muzzlePos) = (Vector3.Zero, Vector3.Zero);
        Finish(root, weapon);
    }

    /// <summary>
    /// What every level model shares: the weapon animator, the shot and reload sounds (a rifle's
    /// unless the class has its own), and the listener that plays the reload sounds when the
    /// reload clip's events reach them.
    /// </summary>
    public static void Finish(SceneObject root, Weapon weapon, string shot = GameSounds.RifleShot, string silencedShot = GameSounds.SilencedShot, string reloadEnd = GameSounds.BoltHome)
    {
        root.AddComponent<Animator>().Controller = AnimatorController.Load(AnimatorName);
        weapon.ShootSound = new Framework.AudioClipInfo { clipName = shot };
        weapon.SilencedShootSound = new Framework.AudioClipInfo { clipName = silencedShot };
        weapon.ReloadSound = new Framework.AudioClipInfo { clipName = GameSounds.MagazineOut };
        weapon.ReloadSound2 = new Framework.AudioClipInfo { clipName = reloadEnd };
        // The clip's events reach the animator's object, so the listener sits beside it.
        root.AddComponent<WeaponAudio>();
    }

    // A weapon rolls an attached part a quarter turn under the slot's parent and scales it up
    // fifty times under the slot; our part models are built upright at the weapon's own size, so
    // the mount rolls back and the slot shrinks by as much.
    public static Transform Slot(string part, Transform body, Vector3 at)
    {
        var mount = Node(part + "Mount", body, at).Transform;
        mount.LocalRotation = Engine.Maths.Rotation.Euler(0f, 0f, 90f);
        var slot = Node(part + "Slot", mount, Vector3.Zero).Transform;
        slot.LocalScale = new Vector3(1f / PartScale);
        return slot;
    }
}
