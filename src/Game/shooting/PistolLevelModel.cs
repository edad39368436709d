/*
 * Assembles a pistol from simple shapes under one Body node, then hands the weapon component its
 * attachment points. The look's muzzle and butt positions set the slide's length, the grip follows
 * the butt and the front sight follows the muzzle. Connect needs the slots and muzzle point made
 * first, and Finish runs last on the assembled root.
 */
using System.Numerics;
using Engine.Core;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// A pistol's level model: a slide over a frame, a raked grip with the magazine in it, and a
/// short barrel whose muzzle takes the silencer; its low sight sits on the slide.
/// </summary>
internal static class PistolLevelModel
{
    public static void Build(SceneObject root, WeaponLook look)
    {
        var weapon = root.AddComponent<Weapon>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        var (muzzleZ, buttZ) = (look.MuzzleZ, look.ButtZ);
        var width = look.Heavy ? 0.034f : 0.03f;
        var slideCentre = (muzzleZ + buttZ) / 2f;
        Box("Slide", body, new Vector3(0f, 0.03f, slideCentre), new Vector3(width, 0.032f, muzzleZ - buttZ), look.Metal);
        // The frame's top at 0.015 overlaps the slide's underside at 0.014, so no gap shows
        // between them.
        Box("Frame", body, new Vector3(0f, 0.004f, slideCentre + 0.01f), new Vector3(width - 0.002f, 0.022f, (muzzleZ - buttZ) * 0.85f), look.Furniture);
        Tube("Barrel", body, 0.03f, muzzleZ - 0.01f, muzzleZ + 0.006f, 0.007f, look.Metal);
        Box("TriggerGuard", body, new Vector3(0f, -0.016f, slideCentre + 0.01f), new Vector3(0.008f, 0.008f, 0.045f), look.Furniture);
        Box("Grip", body, new Vector3(0f, -0.045f, buttZ + 0.035f), new Vector3(width, 0.09f, 0.042f), look.Furniture, pitch: -16f);
        // The slide's top is 0.03 + 0.016 = 0.046, and a 0.008-high sight centred at 0.05 rests
        // exactly on it.
        Box("RearSight", body, new Vector3(0f, 0.05f, buttZ + 0.01f), new Vector3(width * 0.8f, 0.008f, 0.008f), look.Trim);
        Box("FrontSight", body, new Vector3(0f, 0.05f, muzzleZ - 0.01f), new Vector3(0.005f, 0.008f, 0.006f), look.Trim);
        var scopeSlot = WeaponLevelModels.Slot("Scope", body, new Vector3(0f, 0.06f, slideCentre));
        // Shares the barrel's front end, muzzleZ + 0.006; move both together.
        var muzzleSlot = WeaponLevelModels.Slot("Muzzle", body, new Vector3(0f, 0.03f, muzzleZ + 0.006f));
        var muzzle = Node("MuzzleTarget", body, new Vector3(0f, 0.03f, muzzleZ + 0.03f)).Transform;
        // A heavy look only widens the pistol; its bullet stays the light one.
        weapon.Connect(muzzle, muzzleSlot, scopeSlot, KillCamBullets.For(heavy: false));
        (weapon.scopePos, weapon.muzzlePos) = (Vector3.Zero, Vector3.Zero);
        WeaponLevelModels.Finish(root, weapon);
    }
}
