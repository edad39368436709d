using System.Numerics;
using Engine.Core;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// An assault rifle's level model: a short receiver with a carry rail, a handguard over a light
/// barrel, a curved magazine ahead of the grip and a collapsible stock, with the slots its scope
/// and muzzle parts attach to.
/// </summary>
internal static class AssaultRifleLevelModel
{
    public static void Build(SceneObject root, WeaponLook look)
    {
        var weapon = root.AddComponent<Weapon>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        var muzzleZ = look.MuzzleZ;
        var handguardLength = look.Heavy ? 0.28f : 0.22f;
        Box("Receiver", body, new Vector3(0f, 0.02f, 0f), new Vector3(0.05f, 0.07f, 0.3f), look.Metal);
        Box("Rail", body, new Vector3(0f, 0.061f, 0f), new Vector3(0.026f, 0.012f, 0.28f), look.Metal);
        Tube("Barrel", body, 0.035f, 0.15f, muzzleZ, look.Heavy ? 0.013f : 0.011f, look.Metal);
        Box("Handguard", body, new Vector3(0f, 0.03f, 0.15f + handguardLength / 2f), new Vector3(look.Heavy ? 0.06f : 0.054f, 0.056f, handguardLength), look.Furniture);
        Box("FrontSight", body, new Vector3(0f, 0.075f, muzzleZ - 0.07f), new Vector3(0.01f, 0.04f, 0.016f), look.Trim);
        // The magazine curves forward, as a long stack of rounds does.
        Box("Magazine", body, new Vector3(0f, -0.075f, 0.07f), new Vector3(0.03f, 0.13f, 0.06f), look.Metal, pitch: 14f);
        Box("Grip", body, new Vector3(0f, -0.065f, -0.08f), new Vector3(0.038f, 0.1f, 0.045f), look.Furniture, pitch: -18f);
        Tube("Buffer", body, 0.02f, look.ButtZ + 0.12f, -0.15f, 0.014f, look.Metal);
        Box("Stock", body, new Vector3(0f, 0f, look.ButtZ + 0.06f), new Vector3(0.046f, 0.1f, 0.12f), look.Furniture);
        Box("ButtPad", body, new Vector3(0f, 0f, look.ButtZ), new Vector3(0.048f, 0.11f, 0.02f), new Engine.Maths.Color(0.08f, 0.08f, 0.08f));
        var scopeSlot = WeaponLevelModels.Slot("Scope", body, new Vector3(0f, 0.09f, 0f));
        var muzzleSlot = WeaponLevelModels.Slot("Muzzle", body, new Vector3(0f, 0.035f, muzzleZ));
        var muzzle = Node("MuzzleTarget", body, new Vector3(0f, 0.035f, muzzleZ + 0.05f)).Transform;
        weapon.Connect(muzzle, muzzleSlot, scopeSlot, KillCamBullets.For(heavy: false));
        (weapon.scopePos, weapon.muzzlePos) = (Vector3.Zero, Vector3.Zero);
        WeaponLevelModels.Finish(root, weapon);
    }
}
