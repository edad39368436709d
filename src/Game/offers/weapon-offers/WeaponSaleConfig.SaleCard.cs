public sealed partial class WeaponSaleConfig
{
    /// <summary>One discounted weapon of a category until the card ends (trusted UTC).</summary>
    public sealed class SaleCard
    {
        public WeaponData.Category Category { get; set; }

        /// <summary>The weapon's unique id.</summary>
        public string Weapon { get; set; } = "";

        public float Discount { get; set; }

        public DateTime Ends { get; set; } = DateTime.MaxValue;
    }
}
