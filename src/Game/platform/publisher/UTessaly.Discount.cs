using Engine;
using Engine.Bridge;
using RARUDodav;
using UCommonModule;
using UCommonModule.Extension;

public sealed partial class UTessaly
{
    private Action<bool>? _onCallDiscountCallback;
    private bool _isCallDiscount;

    public int reqCode { get; private set; }

    /// <summary>
    /// A discount the SDK offers: the charge of the given id is bought through the store, and what the
    /// player gets is what that charge sells: the pay table's reward, or for a charge whose line grants
    /// nothing itself, the store's pack of that charge. The message's own entries are never granted, as a
    /// message could name any reward for a cheap charge.
    /// </summary>
    public void CallDiscount(string data, Action<bool>? callback)
    {
        _onCallDiscountCallback = callback;
        _isCallDiscount = true;
        DealDiscount(data);
    }

    [JavaMessage]
    public void discount(string data) => DealDiscount(data);

    private void DealDiscount(string data)
    {
        var message = JsonHelper.ParseToJson(data);
        var chargeId = message.optInt("chargeId", 0);
        reqCode = message.optInt("reqCode", 0);
        if (UPaymentConfigManager.GetPayItemByCharge(chargeId) is not { } payItem || UPayment.Instance is not { } payment)
        {
            Log.Warning("Discount for charge " + chargeId + " has no pay table item (or no payment layer); nothing starts");
            ShowTip(mLanguageInf.getInvalidTip());
            FeedBackPayResult(false);
            return;
        }
        Store.IBuyable? pack = null;
        if (payItem.giveReward.Length == 0 && (pack = App.Store?.PackForCharge(chargeId)) is null)
        {
            // Charging for a pack that cannot be opened would take the money and grant nothing.
            Log.Warning("Discount for charge " + chargeId + " has no pack to grant; nothing starts");
            ShowTip(mLanguageInf.getInvalidTip());
            FeedBackPayResult(false);
            return;
        }
        payment.StartBuyCharge(chargeId, (result, _, _) => OnDiscountPayResult(result, payItem, pack), payItem, ULogData.Get(1, -1, -1, -2));
    }

    private void OnDiscountPayResult(UPayResult result, UPayItem payItem, Store.IBuyable? pack)
    {
        var paid = result.code == UPayResultCode.ChargeSucceeded;
        if (paid && pack is not null)
        {
            if (App.Store is { } store) store.GrantPaid(pack, 1);
            else Log.Error("Discount for " + pack.Name + " was paid with no store to grant it");
        }
        else if (paid)
        {
            foreach (var entry in payItem.giveReward.Split('*', StringSplitOptions.RemoveEmptyEntries))
                if (UPayRewardInfo.Parse(entry) is { type: UPayRewardType.AddItem } reward && UInnerDataManager.GetItemName(reward.itemId) is { Length: > 0 } name)
                    ShowTip(mLanguageInf.getAddItemTip(reward.itemId, name, reward.count));
            UListeners.RaiseGotServerRewardData(payItem.giveReward);
        }
        FeedBackPayResult(paid);
    }

    private void FeedBackPayResult(bool paid)
    {
        var callback = _isCallDiscount ? _onCallDiscountCallback : null;
        _isCallDiscount = false;
        _onCallDiscountCallback = null;
        callback?.Invoke(paid);
    }
}
