public partial class Store
{
    /// <summary>A buyable whose prices offers can cut by a fraction.</summary>
    public interface IDiscountableBuyable : IBuyable
    {
        /// <summary>The soft-currency price before the discount.</summary>
        int? IntegralSoftCurrencyCost { get; }

        /// <summary>The hard-currency price before the discount.</summary>
        int? IntegralHardCurrencyCost { get; }

        /// <summary>The fraction taken off the prices, 0 for none.</summary>
        float Discount { get; set; }
    }
}
