public partial class WeaponData
{
    /// <summary>The weapon's own key in its save section, beside the item's.</summary>
    public new enum SaveTag
    {
        UpgradeLevels = 0,
    }
}
