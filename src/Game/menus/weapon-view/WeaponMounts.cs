using System.Numerics;

/// <summary>
/// Where a weapon's body takes its parts and where the viewer looks at them, in the body's space:
/// the muzzle (also where the shot leaves), the scope's seat, the magazine's seat, the grip and
/// the middle of the body; and whether a scope or a muzzle part is fitted in levels at all.
/// </summary>
internal sealed record WeaponMounts(Vector3 Muzzle, Vector3 Scope, Vector3 Clip, Vector3 Grip, Vector3 Centre, bool FitsScope = true, bool FitsMuzzle = true)
{
    /// <summary>A rifle's seats, which its hand-built bodies in the store and in levels share.</summary>
    public static WeaponMounts Rifle(WeaponLook look) =>
        new(new Vector3(0f, 0.035f, look.MuzzleZ), new Vector3(0f, 0.1f, 0f), new Vector3(0f, -0.048f, 0.07f), new Vector3(0f, -0.06f, -0.12f), new Vector3(0f, 0f, -0.2f));
}
