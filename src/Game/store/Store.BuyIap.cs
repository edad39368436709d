using Engine;
using Engine.Core;
using RARUDodav;

public partial class Store
{
    /// <summary>
    /// Buys the item for real money through the in-house payment layer. Only a paid charge applies the
    /// item, records the purchase and saves the game; anything else leaves it unbought and tells the
    /// player why.
    /// </summary>
    public void BuyIap(IBuyable item, int quantity, Action<BuyResult>? callback)
    {
        var cost = item.BuyItemCost;
        if (cost is null)
        {
            Log.Warning("Store: " + item.Name + " has no real-money price");
            callback?.Invoke(BuyResult.FailedIap);
            return;
        }
        UPay.Buy(item.PayItem, cost.id, cost.count, UCommon.TopChargePageId, false, (result, _, _) =>
        {
            Log.Info("Store: real-money purchase of " + item.Name + ": " + result);
            if (result.code != UPayResultCode.ChargeSucceeded)
            {
                if (PayTips.For(result) is { } tip && TipsManager.Instance.IsAlive()) TipsManager.Instance!.ShowTips(Localization.Get(tip));
                callback?.Invoke(BuyResult.FailedIap);
                return;
            }
            item.BuyApply(quantity);
            OnItemBought(item, quantity, Currency.Iap);
            App.SaveGame();
            callback?.Invoke(BuyResult.Success);
        }, true);
    }
}
