using System.Numerics;
using Engine.Core;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// The level models of every class but the rifles, on the bodies the menus show: assault rifles
/// and pistols that take scope and muzzle parts as rifles do, a pump shotgun that sprays pellets,
/// a tube launcher with its round showing in the muzzle, and a scoped crossbow with a cocked and
/// a released bow and the bolt lying on it.
/// </summary>
public static class WeaponVariantModels
{
    public const string Shotgun = "Breaker";
    public const string Launcher = "Thunderclap";
    public const string Crossbow = "Nightjar";

    internal static void Build(SceneObject root, WeaponLook look)
    {
        Weapon weapon = look.Shape switch
        {
            WeaponShape.Shotgun => root.AddComponent<WeaponSpread>(),
            WeaponShape.Launcher => root.AddComponent<WeaponAreaDamage>(),
            WeaponShape.Crossbow => root.AddComponent<WeaponCrossbow>(),
            _ => root.AddComponent<Weapon>(),
        };
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        var mounts = WeaponBodies.Draw(body, look, withMagazine: true);
        var scopeSlot = mounts.FitsScope ? WeaponLevelModels.Slot("Scope", body, mounts.Scope) : null;
        var muzzleSlot = mounts.FitsMuzzle ? WeaponLevelModels.Slot("Muzzle", body, mounts.Muzzle) : null;
        var muzzle = Node("MuzzleTarget", body, mounts.Muzzle + new Vector3(0f, 0f, 0.04f)).Transform;
        if (weapon is WeaponAreaDamage launcher) Arm(launcher, body);
        if (weapon is WeaponCrossbow crossbow) crossbow.ConnectBow(Child(body, "BowLoaded"), Child(body, "BowUnloaded"), Child(body, "Bolt"));
        var bullet = look.Shape switch
        {
            WeaponShape.Shotgun => KillCamBullets.Shot,
            WeaponShape.Launcher => KillCamBullets.Heavy,
            _ => KillCamBullets.Light,
        };
        weapon.Connect(muzzle, muzzleSlot, scopeSlot, Templates.Get(bullet));
        (weapon.scopePos, weapon.muzzlePos) = (Vector3.Zero, Vector3.Zero);
        var (shot, silenced, reloadEnd) = Sounds(look.Shape);
        WeaponLevelModels.Finish(root, weapon, shot, silenced, reloadEnd);
    }

    // Each class sounds its own; the crossbow makes no report to silence, so its twang is both
    // its shots, and the shotgun and crossbow end a reload with their pump and their span.
    private static (string Shot, string Silenced, string ReloadEnd) Sounds(WeaponShape shape) => shape switch
    {
        WeaponShape.Assault => (GameSounds.AssaultRifleShot, GameSounds.SilencedShot, GameSounds.BoltHome),
        WeaponShape.Shotgun => (GameSounds.ShotgunShot, GameSounds.SilencedShot, GameSounds.Pump),
        WeaponShape.Pistol => (GameSounds.PistolShot, GameSounds.SilencedShot, GameSounds.BoltHome),
        WeaponShape.Launcher => (GameSounds.LauncherShot, GameSounds.LauncherShot, GameSounds.BoltHome),
        _ => (GameSounds.CrossbowShot, GameSounds.CrossbowShot, GameSounds.CrossbowCock),
    };

    private static void Arm(WeaponAreaDamage launcher, Transform body)
    {
        launcher.WeaponProjectile = Child(body, "Round");
        launcher.ProjectilePrefab = Templates.Get(LauncherRound.Path);
        launcher.Radius = 6f;
        // The round is slow to arrive: the hit feedback waits for it.
        launcher.DelayMultiplier = 3f;
    }

    private static SceneObject Child(Transform body, string name) => body.Children.First(child => child.SceneObject.Name == name).SceneObject;
}
