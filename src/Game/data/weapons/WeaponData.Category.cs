public partial class WeaponData
{
    /// <summary>The weapon's class.</summary>
    public enum Category
    {
        /// <summary>
        /// The zero value, which an unset field of this type holds.
        /// </summary>
        None = 0,
        SniperRifle = 1,
        AssaultRifle = 2,
        Shotgun = 3,
        Pistol = 4,
    }
}
