using Engine;
using Engine.Core;
using RARUDodav;

public partial class Store
{
    /// <summary>
    /// Buys the item for real money through the in-house payment layer. Only a paid charge applies the
    /// item, records the purchase and saves the game; anything else leaves it unbought and tells the
    /// player why. The first answer settles the purchase: a later one, even a success, grants nothing.
    /// </summary>
    public void BuyIap(IBuyable item, int quantity, Action<BuyResult>? callback)
    {
        var allowed = CanBuy(item, Currency.Iap, quantity);
        if (allowed <= 0)
        {
            Log.Warning("Store: " + item.Name + " cannot be bought for real money: " + allowed);
            callback?.Invoke(allowed);
            return;
        }
        if (UserAppraiseScoreManager.noNeedCharge || item.BuyItemCost is not { } cost)
        {
            Log.Warning("Store: real money cannot pay for " + item.Name + " in this build");
            callback?.Invoke(BuyResult.FailedIAPNotAvailable);
            return;
        }
        var settled = false;
        UPay.Buy(item.PayItem, cost.id, cost.count, UCommon.TopChargePageId, false, (result, _, _) =>
        {
            if (settled)
            {
                Log.Warning("Store: a further answer (" + result + ") to the settled purchase of " + item.Name + " is ignored");
                return;
            }
            settled = true;
            Log.Info("Store: real-money purchase of " + item.Name + ": " + result);
            if (result.code != UPayResultCode.ChargeSucceeded)
            {
                if (PayTips.For(result) is { } tip && TipsManager.Instance.IsAlive()) TipsManager.Instance!.ShowTips(Localization.Get(tip));
                callback?.Invoke(BuyResult.FailedIap);
                return;
            }
            GrantPaid(item, quantity);
            callback?.Invoke(BuyResult.Succeeded);
        }, true);
    }
}
