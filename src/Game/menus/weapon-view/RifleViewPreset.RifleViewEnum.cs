public partial class RifleViewPreset
{
    /// <summary>The framings of a preset, as designers number them.</summary>
    public enum RifleViewEnum
    {
        Base = 0,
        Scope = 1,
        Body = 2,
        Muzzle = 3,
        Clip = 4,
        Grip = 5,
        Ammo = 6,
    }
}
