using Engine;

public partial class Store
{
    /// <summary>
    /// Pays the instant-delivery cost of a pending order in diamonds and delivers it: -5 when the order is
    /// not pending, -4 when it has no such cost (it is due, or cannot be skipped), -3 with too few diamonds;
    /// a failure changes nothing.
    /// </summary>
    public BuyResult BuyInstantDelivery(Order order, DateTime now)
    {
        if (!_pendingOrders.Contains(order)) return BuyResult.FailedCantBuyApply;
        if (order.GetInstantDeliveryCost(now) is not { } cost) return BuyResult.FailedCurrencyNotAvailable;
        if (App.User is not { } user || user.HardCurrency < cost) return BuyResult.FailedNotEnoughCurrency;
        user.HardCurrency -= cost;
        StoreConsumeLog.Send(order.Item, Currency.Hard, cost);
        DeliverOrder(order);
        return BuyResult.Succeeded;
    }

    /// <summary>Hands an order over: the item takes the ordered quantity and the order leaves the list.</summary>
    public void DeliverOrder(Order order)
    {
        if (!_pendingOrders.Remove(order))
        {
            Log.Warning("Store: order of " + order.Item.Name + " is not pending; nothing delivered");
            return;
        }
        order.Item.BuyApply(order.Quantity);
        OrderUpdated?.Invoke(order, true);
        App.SaveGame();
    }

    private void QueueOrder(IBuyable item, int quantity)
    {
        var order = new Order(item, quantity, AppDateTime.UtcNow + item.DeliveryTime);
        _pendingOrders.Add(order);
        OrderUpdated?.Invoke(order, false);
    }
}
