using Engine;

public partial class Store
{
    /// <summary>
    /// The pack the store sells for a real-money charge, for charges whose pay-table line grants nothing
    /// itself: the store's own packs first, then the gift packs. Only a pack that can still be opened
    /// counts, so a charge is never taken for a pack that would grant nothing. Null when none.
    /// </summary>
    public IBuyable? PackForCharge(int chargeId)
    {
        if (chargeId <= 0) return null;
        foreach (var item in _items.Values)
            if (item.PayItem?.chargeId == chargeId && item.CanBuyApply(1)) return item;
        if (App.Offers is not { } offers) return null;
        foreach (var pack in Engine.Assets.DataAssets.All<GiftPackData>())
        {
            var gift = new GiftPack(pack, offers);
            if (gift.PayItem?.chargeId == chargeId && gift.CanBuyApply(1)) return gift;
        }
        return null;
    }

    /// <summary>What a paid real-money charge does to the item: it is opened, the purchase is heard and the game saved.</summary>
    public void GrantPaid(IBuyable item, int quantity)
    {
        Log.Info("Store: granting the paid " + item.Name);
        item.BuyApply(quantity);
        ItemBought?.Invoke(item, quantity, Currency.Iap);
        App.SaveGame();
    }
}
