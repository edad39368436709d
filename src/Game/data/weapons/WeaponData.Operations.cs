public partial class WeaponData
{
    /// <summary>
    /// The hardest special-operations mission the fully upgraded weapon can take: the last one over every
    /// region whose requirements it meets, else the first city's first.
    /// </summary>
    public LevelData LastUsableSpecOps()
    {
        var regions = App.User!.Regions;
        var maxed = MaxedParams;
        return regions.AllSpecialLevels.LastOrDefault(level => level.IsWeaponEnough(maxed)) ?? regions[0].SpecialLevels[0];
    }
}
