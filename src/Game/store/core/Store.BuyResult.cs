public partial class Store
{
    /// <summary>The answer to a purchase: above 0 it succeeds, 0 or less it fails.</summary>
    public enum BuyResult
    {
        Succeeded = 1,
        SucceededDeliveryPending = 2,
        FailedIap = -1,
        FailedIapAlreadyOwned = -2,
        FailedNotEnoughCurrency = -3,
        FailedCurrencyNotAvailable = -4,
        FailedCantBuyApply = -5,
        FailedWaitingDelivery = -6,
        FailedIAPNotAvailable = -7,
    }
}
