public partial class WeaponData
{
    /// <summary>Which currencies sell the weapon.</summary>
    public enum WeaponCurrencyType
    {
        SoftWeapon = 0,
        HardWeapon = 1,
        SoftHardWeapon = 2,
        None = 3,
    }
}
