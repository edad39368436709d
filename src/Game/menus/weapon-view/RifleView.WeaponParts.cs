public partial class RifleView
{
    /// <summary>The upgradable parts as screens number them; the viewer itself works with part names.</summary>
    public enum WeaponParts
    {
        None = 0,
        Body = 1,
        Muzzle = 2,
        Scope = 3,
        Clip = 4,
        Grip = 5,
        Ammo = 6,
    }
}
