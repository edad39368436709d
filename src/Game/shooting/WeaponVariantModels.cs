using System.Numerics;
using Engine.Core;
using Engine.Maths;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// The level models of the weapons that hit in their own ways, built from the engine's shapes:
/// a pump shotgun that sprays pellets, a tube launcher with its round showing in the muzzle, and
/// a crossbow with a cocked and a released bow and the bolt lying on it.
/// </summary>
public static class WeaponVariantModels
{
    public const string Shotgun = "Breaker";
    public const string Launcher = "Thunderclap";
    public const string Crossbow = "Nightjar";

    private static readonly Color _steel = new(0.22f, 0.23f, 0.25f);
    private static readonly Color _walnut = new(0.4f, 0.26f, 0.15f);
    private static readonly Color _olive = new(0.3f, 0.34f, 0.22f);
    private static readonly Color _warhead = new(0.55f, 0.5f, 0.3f);
    private static readonly Color _string = new(0.85f, 0.83f, 0.76f);
    private static readonly Color _fletching = new(0.85f, 0.2f, 0.15f);

    public static void Register()
    {
        Templates.Register(Shotgun, BuildShotgun);
        Templates.Register(Launcher, BuildLauncher);
        Templates.Register(Crossbow, BuildCrossbow);
        LauncherRound.Register();
    }

    private static void BuildShotgun(SceneObject root)
    {
        var weapon = root.AddComponent<WeaponSpread>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        Box("Receiver", body, new Vector3(0f, 0.02f, 0.02f), new Vector3(0.06f, 0.08f, 0.3f), _steel);
        Tube("Barrel", body, 0.045f, 0.17f, 0.62f, 0.018f, _steel);
        Tube("Magazine", body, 0.005f, 0.17f, 0.55f, 0.015f, _steel);
        Box("Pump", body, new Vector3(0f, 0.005f, 0.36f), new Vector3(0.06f, 0.05f, 0.16f), _walnut);
        Box("Grip", body, new Vector3(0f, -0.07f, -0.1f), new Vector3(0.04f, 0.11f, 0.05f), _walnut, pitch: -18f);
        Box("Stock", body, new Vector3(0f, -0.02f, -0.3f), new Vector3(0.05f, 0.1f, 0.34f), _walnut);
        Connect(weapon, body, 0.045f, 0.62f, KillCamBullets.Shot);
    }

    private static void BuildLauncher(SceneObject root)
    {
        var weapon = root.AddComponent<WeaponAreaDamage>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        Tube("Tube", body, 0.03f, -0.45f, 0.5f, 0.05f, _olive);
        Box("Grip", body, new Vector3(0f, -0.06f, 0f), new Vector3(0.04f, 0.1f, 0.05f), _steel, pitch: -12f);
        Box("Sight", body, new Vector3(-0.06f, 0.09f, 0.05f), new Vector3(0.02f, 0.05f, 0.08f), _steel);
        var round = Node("Round", body, new Vector3(0f, 0.03f, 0.5f));
        Ball("Warhead", round.Transform, new Vector3(0f, 0f, 0.05f), 0.048f, _warhead);
        weapon.WeaponProjectile = round;
        weapon.ProjectilePrefab = Templates.Get(LauncherRound.Path);
        weapon.Radius = 6f;
        // The round is slow to arrive: the hit feedback waits for it.
        weapon.DelayMultiplier = 3f;
        Connect(weapon, body, 0.03f, 0.55f, KillCamBullets.Heavy);
    }

    private static void BuildCrossbow(SceneObject root)
    {
        var weapon = root.AddComponent<WeaponCrossbow>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        Box("Stock", body, new Vector3(0f, 0f, -0.05f), new Vector3(0.05f, 0.07f, 0.6f), _walnut);
        Box("Grip", body, new Vector3(0f, -0.07f, -0.12f), new Vector3(0.04f, 0.1f, 0.05f), _walnut, pitch: -15f);
        var loaded = Node("BowLoaded", body, new Vector3(0f, 0.03f, 0.24f));
        Bow(loaded.Transform, 0.3f, 0.09f);
        var unloaded = Node("BowUnloaded", body, new Vector3(0f, 0.03f, 0.24f));
        Bow(unloaded.Transform, 0.34f, 0.02f);
        var bolt = Node("Bolt", body, new Vector3(0f, 0.045f, 0.05f));
        Tube("Shaft", bolt.Transform, 0f, -0.1f, 0.3f, 0.006f, _steel);
        Box("Fletching", bolt.Transform, new Vector3(0f, 0.01f, -0.08f), new Vector3(0.003f, 0.02f, 0.05f), _fletching);
        weapon.ConnectBow(loaded, unloaded, bolt);
        Connect(weapon, body, 0.045f, 0.3f, KillCamBullets.Light);
    }

    // Two limbs swept back by how far the string is drawn, and the string between their tips.
    private static void Bow(Transform bow, float span, float draw)
    {
        var sweep = MathF.Atan2(draw, span) * MathUtil.Rad2Deg;
        foreach (var side in new[] { -1f, 1f })
        {
            var limb = Box("Limb", bow, new Vector3(side * span * 0.5f, 0f, -draw * 0.5f), new Vector3(span, 0.02f, 0.02f), _steel);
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
