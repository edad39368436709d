/*
 * Maps a bought item to the pay-log entry that Store.Buy sends once it has taken the coins or
 * diamonds; real-money purchases leave Buy before reaching it.
 */
using RARUDodav;

/// <summary>The publisher's consume record of a purchase paid in coins or diamonds.</summary>
internal static class StoreConsumeLog
{
    public static void Send(Store.IBuyable item, Store.Currency currency, int cost)
    {
        // Anything but Soft is logged as diamonds, so Iap must not be passed in.
        var currencyId = currency == Store.Currency.Soft ? (int)ItemID.Coin : (int)ItemID.Diamond;
        var data = item switch
        {
            WeaponData.UpgradablePart part => ULogData.Get((int)UPayReason.UpgradeItem, (int)part.PartNameID, 1, UCommon.TopChargePageId),
            ItemData bought => ULogData.Get((int)UPayReason.BuyItem, (int)bought.itemID, 1, UCommon.TopChargePageId),
            _ => ULogData.Get((int)UPayReason.BuyItem, item.BuyItemCost is { } line ? (int)line.itemId : 0, 1, UCommon.TopChargePageId),
        };
        ULogSender.sendConsumeLogWithoutUseUPay(cost, currencyId, data);
    }
}
