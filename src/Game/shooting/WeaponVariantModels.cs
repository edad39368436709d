using System.Numerics;
using Engine.Core;
using Engine.Maths;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// The level models of the weapons that hit in their own ways, built from the engine's shapes in
/// each weapon's own colours: a pump shotgun that sprays pellets, a tube launcher with its round
/// showing in the muzzle, and a crossbow with a cocked and a released bow and the bolt lying on it.
/// </summary>
public static class WeaponVariantModels
{
    public const string Shotgun = "Breaker";
    public const string Launcher = "Thunderclap";
    public const string Crossbow = "Nightjar";

    private static readonly Color _string = new(0.85f, 0.83f, 0.76f);

    internal static void BuildShotgun(SceneObject root, WeaponLook look)
    {
        var weapon = root.AddComponent<WeaponSpread>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        var muzzleZ = look.MuzzleZ;
        Box("Receiver", body, new Vector3(0f, 0.02f, 0.02f), new Vector3(0.06f, 0.08f, 0.3f), look.Metal);
        Tube("Barrel", body, 0.045f, 0.17f, muzzleZ, look.Heavy ? 0.02f : 0.018f, look.Metal);
        Tube("Magazine", body, 0.005f, 0.17f, muzzleZ - 0.07f, 0.015f, look.Metal);
        Box("Pump", body, new Vector3(0f, 0.005f, 0.36f), new Vector3(0.06f, 0.05f, 0.16f), look.Furniture);
        Box("Grip", body, new Vector3(0f, -0.07f, -0.1f), new Vector3(0.04f, 0.11f, 0.05f), look.Furniture, pitch: -18f);
        Box("Stock", body, new Vector3(0f, -0.02f, (look.ButtZ - 0.13f) / 2f), new Vector3(0.05f, 0.1f, -look.ButtZ - 0.13f), look.Furniture);
        Box("Bead", body, new Vector3(0f, 0.068f, muzzleZ - 0.02f), new Vector3(0.008f, 0.01f, 0.01f), look.Trim);
        Connect(weapon, body, 0.045f, muzzleZ, KillCamBullets.Shot);
    }

    internal static void BuildLauncher(SceneObject root, WeaponLook look)
    {
        var weapon = root.AddComponent<WeaponAreaDamage>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        var mouthZ = look.MuzzleZ - 0.05f;
        Tube("Tube", body, 0.03f, look.ButtZ, mouthZ, 0.05f, look.Furniture);
        Box("Grip", body, new Vector3(0f, -0.06f, 0f), new Vector3(0.04f, 0.1f, 0.05f), look.Metal, pitch: -12f);
        Box("Sight", body, new Vector3(-0.06f, 0.09f, 0.05f), new Vector3(0.02f, 0.05f, 0.08f), look.Metal);
        var round = Node("Round", body, new Vector3(0f, 0.03f, mouthZ));
        Ball("Warhead", round.Transform, new Vector3(0f, 0f, 0.05f), 0.048f, look.Trim);
        weapon.WeaponProjectile = round;
        weapon.ProjectilePrefab = Templates.Get(LauncherRound.Path);
        weapon.Radius = 6f;
        // The round is slow to arrive: the hit feedback waits for it.
        weapon.DelayMultiplier = 3f;
        Connect(weapon, body, 0.03f, look.MuzzleZ, KillCamBullets.Heavy);
    }

    internal static void BuildCrossbow(SceneObject root, WeaponLook look)
    {
        var weapon = root.AddComponent<WeaponCrossbow>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        Box("Stock", body, new Vector3(0f, 0f, -0.05f), new Vector3(0.05f, 0.07f, 0.6f), look.Furniture);
        Box("Grip", body, new Vector3(0f, -0.07f, -0.12f), new Vector3(0.04f, 0.1f, 0.05f), look.Furniture, pitch: -15f);
        var loaded = Node("BowLoaded", body, new Vector3(0f, 0.03f, 0.24f));
        Bow(loaded.Transform, look, 0.3f, 0.09f);
        var unloaded = Node("BowUnloaded", body, new Vector3(0f, 0.03f, 0.24f));
        Bow(unloaded.Transform, look, 0.34f, 0.02f);
        var bolt = Node("Bolt", body, new Vector3(0f, 0.045f, 0.05f));
        Tube("Shaft", bolt.Transform, 0f, -0.1f, 0.3f, 0.006f, look.Metal);
        Box("Fletching", bolt.Transform, new Vector3(0f, 0.01f, -0.08f), new Vector3(0.003f, 0.02f, 0.05f), look.Trim);
        weapon.ConnectBow(loaded, unloaded, bolt);
        // The crossbow is aimed through its scope, so it takes the scope part as a rifle does.
        var scopeSlot = WeaponLevelModels.Slot("Scope", body, new Vector3(0f, 0.08f, -0.05f));
        var muzzle = Node("MuzzleTarget", body, new Vector3(0f, 0.045f, 0.34f)).Transform;
        weapon.Connect(muzzle, null, scopeSlot, Templates.Get(KillCamBullets.Light));
        WeaponLevelModels.Finish(root, weapon);
    }

    // Two limbs swept back by how far the string is drawn, and the string between their tips.
    private static void Bow(Transform bow, WeaponLook look, float span, float draw)
    {
        var sweep = MathF.Atan2(draw, span) * MathUtil.Rad2Deg;
        foreach (var side in new[] { -1f, 1f })
        {
            var limb = Box("Limb", bow, new Vector3(side * span * 0.5f, 0f, -draw * 0.5f), new Vector3(span, 0.02f, 0.02f), look.Metal);
            limb.Transform.LocalRotation = Rotation.Euler(0f, side * sweep, 0f);
        }
        Box("String", bow, new Vector3(0f, 0f, -draw - 0.01f), new Vector3(span * 2f, 0.004f, 0.004f), _string);
    }

    private static void Connect(Weapon weapon, Transform body, float boreHeight, float muzzleZ, string killCamBullet)
    {
        var muzzle = Node("MuzzleTarget", body, new Vector3(0f, boreHeight, muzzleZ + 0.04f)).Transform;
        weapon.Connect(muzzle, null, null, Templates.Get(killCamBullet));
        WeaponLevelModels.Finish(weapon.SceneObject, weapon);
    }
}
