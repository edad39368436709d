public partial class WeaponData
{
    /// <summary>The weapon parameters, as read by <see cref="IParams.GetParamValue"/>.</summary>
    public enum Param
    {
        /// <summary>
        /// Params.GetParamValue has an arm for each member; a new one without an arm reads as null
        /// there, which the ParamRules checks reject with an exception.
        /// </summary>
        Level = 0,
        Range = 1,
        FireRate = 2,
        Silenced = 3,
        Damage = 4,
        HeadshotDamageBonus = 5,
        Stability = 6,
        NormalizedStability = 7,
        ClipSize = 8,
        ReloadTime = 9,
        MaxZoom = 10,
        ZoomLevels = 11,
        PartPrefabs = 12,
        ShotCount = 13,
        Spread = 14,
        DamageOutput = 15,
    }
}
