public partial class Store
{
    /// <summary>The answer to a purchase: above 0 it succeeds, 0 or less it fails.</summary>
    public enum BuyResult
    {
        Success = 1,
        FailedIap = -1,
        FailedNotEnoughCurrency = -3,
        FailedCurrencyNotAvailable = -4,
        FailedCantBuyApply = -5,
    }
}
