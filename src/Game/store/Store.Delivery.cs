public partial class Store
{
    /// <summary>
    /// Pays the instant-delivery cost of the item's pending order in diamonds and delivers it. No
    /// order, no such cost or too few diamonds fail and change nothing.
    /// </summary>
    public BuyResult BuyInstantDelivery(IBuyable item)
    {
        if (GetPendingOrderForItem(item) is not { } order) return BuyResult.FailedCantBuyApply;
        if (item.SkipDeliveryCost is not { } cost) return BuyResult.FailedCurrencyNotAvailable;
        if (App.User is not { } user || user.HardCurrency < cost) return BuyResult.FailedNotEnoughCurrency;
        user.HardCurrency -= cost;
        Deliver(order);
        return BuyResult.Success;
    }

    /// <summary>Hands a bought step over: the item takes it and the order leaves the list.</summary>
    public void Deliver(Order order)
    {
        if (!_pendingOrders.Remove(order)) return;
        order.Item.BuyApply(1);
        OnOrderUpdated(order, true);
        App.SaveGame();
    }
}
