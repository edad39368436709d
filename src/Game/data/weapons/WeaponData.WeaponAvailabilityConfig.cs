public partial class WeaponData
{
    /// <summary>The remote section "WeaponAvailability".</summary>
    public sealed class WeaponAvailabilityConfig
    {
        public List<string> AvailableKeys = [""];

        /// <summary>The fallback when the configuration yields nothing: the defaults.</summary>
        public static WeaponAvailabilityConfig Default => new();
    }
}
