public sealed partial class WeaponSaleConfig
{
    /// <summary>A set of weapons shown together until it ends, by their item ids.</summary>
    public sealed class PromotionEntry
    {
        public List<int> WeaponIds { get; set; } = [];

        public DateTime Ends { get; set; } = DateTime.MaxValue;
    }
}
