/// <summary>
/// The purchase moments: real-money purchases, store items and instant deliveries. None of them
/// carries anything worth describing in this build; the store's own records and the publisher's
/// payment logs tell the purchases.
/// </summary>
public sealed partial class Analytics
{
    /// <summary>A real-money purchase began. Nothing calls it in this build.</summary>
    public static void PurchaseIapStart() { }

    /// <summary>A real-money purchase went through. Nothing calls it in this build.</summary>
    public static void PurchaseIapSucceeded() { }

    /// <summary>A real-money purchase failed. Nothing calls it in this build.</summary>
    public static void PurchaseIapFailed() { }

    /// <summary>A store item was bought with game currency. Nothing calls it in this build.</summary>
    public static void LogItemPurchased() { }

    /// <summary>A pending delivery was finished at once for currency. Nothing calls it in this build.</summary>
    public static void LogInstantDeliveryPurchased() { }
}
