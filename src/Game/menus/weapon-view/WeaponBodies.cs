using System.Numerics;
using Engine.Core;
using Engine.Maths;
using static WeaponModelKit;

/// <summary>
/// The bodies of every class but the rifles, drawn from the engine's shapes in a weapon's own
/// colours: the same body serves the store, the character's hands and the level, so a weapon
/// looks alike in every view. A level model carries its magazine in the body; the store's comes
/// as the clip part.
/// </summary>
internal static class WeaponBodies
{
    private static readonly Color _rubber = new(0.08f, 0.08f, 0.08f);
    private static readonly Color _string = new(0.85f, 0.83f, 0.76f);

    public static WeaponMounts Draw(Transform body, WeaponLook look, bool withMagazine) => look.Shape switch
    {
        WeaponShape.Assault => Assault(body, look, withMagazine),
        WeaponShape.Shotgun => Shotgun(body, look),
        WeaponShape.Pistol => Pistol(body, look),
        WeaponShape.Launcher => Launcher(body, look),
        WeaponShape.Crossbow => Crossbow(body, look),
        _ => throw new ArgumentException($"A rifle's body is built by its own models: {look.Name}", nameof(look)),
    };

    // A short receiver with a carry rail, a handguard over a light barrel, a magazine curving
    // forward ahead of the grip and a collapsible stock on its buffer tube.
    private static WeaponMounts Assault(Transform body, WeaponLook look, bool withMagazine)
    {
        var (muzzleZ, buttZ) = (look.MuzzleZ, look.ButtZ);
        var handguard = look.Heavy ? 0.28f : 0.22f;
        Box("Receiver", body, new Vector3(0f, 0.02f, 0f), new Vector3(0.05f, 0.07f, 0.3f), look.Metal);
        Box("Rail", body, new Vector3(0f, 0.061f, 0f), new Vector3(0.026f, 0.012f, 0.28f), look.Metal);
        Tube("Barrel", body, 0.035f, 0.15f, muzzleZ, look.Heavy ? 0.013f : 0.011f, look.Metal);
        Box("Handguard", body, new Vector3(0f, 0.03f, 0.15f + handguard / 2f), new Vector3(look.Heavy ? 0.06f : 0.054f, 0.056f, handguard), look.Furniture);
        Box("FrontSight", body, new Vector3(0f, 0.075f, muzzleZ - 0.07f), new Vector3(0.01f, 0.04f, 0.016f), look.Trim);
        Box("TriggerGuard", body, new Vector3(0f, -0.03f, -0.03f), new Vector3(0.01f, 0.01f, 0.07f), look.Metal);
        Box("Grip", body, new Vector3(0f, -0.065f, -0.08f), new Vector3(0.038f, 0.1f, 0.045f), look.Furniture, pitch: -18f);
        if (withMagazine) Box("Magazine", body, new Vector3(0f, -0.075f, 0.07f), new Vector3(0.03f, 0.13f, 0.06f), look.Metal, pitch: 14f);
        Tube("Buffer", body, 0.02f, buttZ + 0.12f, -0.15f, 0.014f, look.Metal);
        Box("Stock", body, new Vector3(0f, 0f, buttZ + 0.06f), new Vector3(0.046f, 0.1f, 0.12f), look.Furniture);
        Box("ButtPad", body, new Vector3(0f, 0f, buttZ), new Vector3(0.048f, 0.11f, 0.02f), _rubber);
        return new(new Vector3(0f, 0.035f, muzzleZ), new Vector3(0f, 0.09f, 0f), new Vector3(0f, -0.015f, 0.07f),
            new Vector3(0f, -0.06f, -0.08f), new Vector3(0f, 0f, -0.05f));
    }

    // A pump gun: a long barrel over its tube magazine, the pump on the tube, a bead at the muzzle.
    private static WeaponMounts Shotgun(Transform body, WeaponLook look)
    {
        var (muzzleZ, buttZ) = (look.MuzzleZ, look.ButtZ);
        Box("Receiver", body, new Vector3(0f, 0.02f, 0.02f), new Vector3(0.06f, 0.08f, 0.3f), look.Metal);
        Tube("Barrel", body, 0.045f, 0.17f, muzzleZ, look.Heavy ? 0.02f : 0.018f, look.Metal);
        Tube("Magazine", body, 0.005f, 0.17f, muzzleZ - 0.07f, 0.015f, look.Metal);
        Box("Pump", body, new Vector3(0f, 0.005f, 0.36f), new Vector3(0.06f, 0.05f, 0.16f), look.Furniture);
        Box("TriggerGuard", body, new Vector3(0f, -0.03f, -0.04f), new Vector3(0.012f, 0.01f, 0.08f), look.Metal);
        Box("Grip", body, new Vector3(0f, -0.07f, -0.1f), new Vector3(0.04f, 0.11f, 0.05f), look.Furniture, pitch: -18f);
        Box("Stock", body, new Vector3(0f, -0.02f, (buttZ - 0.13f) / 2f), new Vector3(0.05f, 0.1f, -buttZ - 0.13f), look.Furniture);
        Box("ButtPad", body, new Vector3(0f, -0.02f, buttZ), new Vector3(0.052f, 0.11f, 0.02f), _rubber);
        Box("Bead", body, new Vector3(0f, 0.068f, muzzleZ - 0.02f), new Vector3(0.008f, 0.01f, 0.01f), look.Trim);
        return new(new Vector3(0f, 0.045f, muzzleZ), new Vector3(0f, 0.075f, 0.02f), new Vector3(0f, -0.02f, 0.08f),
            new Vector3(0f, -0.07f, -0.1f), new Vector3(0f, 0f, -0.05f));
    }

    // A slide over its frame, a raked grip with the magazine inside, a short barrel and low sights.
    private static WeaponMounts Pistol(Transform body, WeaponLook look)
    {
        var (muzzleZ, buttZ) = (look.MuzzleZ, look.ButtZ);
        var width = look.Heavy ? 0.034f : 0.03f;
        var middle = (muzzleZ + buttZ) / 2f;
        Box("Slide", body, new Vector3(0f, 0.03f, middle), new Vector3(width, 0.032f, muzzleZ - buttZ), look.Metal);
        Box("Frame", body, new Vector3(0f, 0.004f, middle + 0.01f), new Vector3(width - 0.002f, 0.022f, (muzzleZ - buttZ) * 0.85f), look.Furniture);
        Tube("Barrel", body, 0.03f, muzzleZ - 0.01f, muzzleZ + 0.006f, 0.007f, look.Metal);
        Box("TriggerGuard", body, new Vector3(0f, -0.016f, middle + 0.01f), new Vector3(0.008f, 0.008f, 0.045f), look.Furniture);
        Box("Grip", body, new Vector3(0f, -0.045f, buttZ + 0.035f), new Vector3(width, 0.09f, 0.042f), look.Furniture, pitch: -16f);
        Box("RearSight", body, new Vector3(0f, 0.05f, buttZ + 0.01f), new Vector3(width * 0.8f, 0.008f, 0.008f), look.Trim);
        Box("FrontSight", body, new Vector3(0f, 0.05f, muzzleZ - 0.01f), new Vector3(0.005f, 0.008f, 0.006f), look.Trim);
        return new(new Vector3(0f, 0.03f, muzzleZ + 0.006f), new Vector3(0f, 0.058f, middle), new Vector3(0f, -0.085f, buttZ + 0.022f),
            new Vector3(0f, -0.045f, buttZ + 0.035f), new Vector3(0f, 0f, middle));
    }

    // A tube over the shoulder with a grip, a side sight, and the round showing in its mouth.
    private static WeaponMounts Launcher(Transform body, WeaponLook look)
    {
        var mouthZ = look.MuzzleZ - 0.05f;
        Tube("Tube", body, 0.03f, look.ButtZ, mouthZ, 0.05f, look.Furniture);
        Tube("Blast", body, 0.03f, look.ButtZ - 0.02f, look.ButtZ + 0.04f, 0.058f, look.Metal);
        Box("Grip", body, new Vector3(0f, -0.06f, 0f), new Vector3(0.04f, 0.1f, 0.05f), look.Metal, pitch: -12f);
        Box("Sight", body, new Vector3(-0.06f, 0.09f, 0.05f), new Vector3(0.02f, 0.05f, 0.08f), look.Metal);
        var round = Node("Round", body, new Vector3(0f, 0.03f, mouthZ));
        Ball("Warhead", round.Transform, new Vector3(0f, 0f, 0.05f), 0.048f, look.Trim);
        return new(new Vector3(0f, 0.03f, look.MuzzleZ), new Vector3(0f, 0.09f, -0.1f), new Vector3(0f, -0.02f, 0.2f),
            new Vector3(0f, -0.06f, 0f), new Vector3(0f, 0.03f, 0f), FitsScope: false, FitsMuzzle: false);
    }

    // A stock with a cocked and a released bow at its front, shown in turn, and the bolt lying on it.
    private static WeaponMounts Crossbow(Transform body, WeaponLook look)
    {
        Box("Stock", body, new Vector3(0f, 0f, -0.05f), new Vector3(0.05f, 0.07f, 0.6f), look.Furniture);
        Box("Grip", body, new Vector3(0f, -0.07f, -0.12f), new Vector3(0.04f, 0.1f, 0.05f), look.Furniture, pitch: -15f);
        Bow(Node("BowLoaded", body, new Vector3(0f, 0.03f, 0.24f)).Transform, look, 0.3f, 0.09f);
        var released = Node("BowUnloaded", body, new Vector3(0f, 0.03f, 0.24f));
        Bow(released.Transform, look, 0.34f, 0.02f);
        released.SetActive(false);
        var bolt = Node("Bolt", body, new Vector3(0f, 0.045f, 0.05f));
        Tube("Shaft", bolt.Transform, 0f, -0.1f, 0.3f, 0.006f, look.Metal);
        Box("Fletching", bolt.Transform, new Vector3(0f, 0.01f, -0.08f), new Vector3(0.003f, 0.02f, 0.05f), look.Trim);
        return new(new Vector3(0f, 0.045f, 0.3f), new Vector3(0f, 0.08f, -0.05f), new Vector3(0f, -0.035f, 0.1f),
            new Vector3(0f, -0.07f, -0.12f), new Vector3(0f, 0f, 0f), FitsMuzzle: false);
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
}
