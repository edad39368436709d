using Engine;
using Engine.Bridge;
using UCommonModule;

namespace OrbalSDKPAY;

/// <summary>
/// The payment facet on a device: charges go to the publisher's Android payment class, each answered
/// on its own receiver object. A charge's receiver takes only a success that names its product and
/// settles once; its order stays in the saved ledger until the store answers, so a late success, or
/// one after a restart (a missed order), is granted once and nothing foreign moves the counters.
/// </summary>
public sealed class Payment_GP : IPayment
{
    public const string JavaClassName = "com.games.gp.sdks.pay.Payment";

    private string? _mJava;

    public override void doInit()
    {
        Log.Error("Try init Payment");
        if (!JavaBridge.HasClass(JavaClassName))
        {
            Log.Warning("Payment_GP: the payment class is not on this device; charges fail");
            return;
        }
        _mJava = JavaClassName;
        Log.Error("Try init Payment 1");
        var normal = U3DPayConfig.getAllCharges(false);
        var month = U3DPayConfig.getAllCharges(true);
        Log.Error("Try init Payment 2");
        using var normalArray = JavaStrings.ToArray(normal);
        Log.Error("Try init Payment 3");
        using var monthArray = JavaStrings.ToArray(month);
        JavaBridge.CallStatic(_mJava, "setProducts", normalArray, monthArray);
        Log.Error("Try init Payment 4");
        QueryMissedOrders();
    }

    public override void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        if (_mJava is null)
        {
            Log.Warning("Payment_GP: no payment class, charge " + item.chargeIndex + " fails");
            callback?.Invoke(false);
            return;
        }
        var receiver = U3DPayCallback.Create("DoCharge_" + item.chargeIndex);
        var orderId = receiver.SceneObject.Name;
        receiver.expectedProduct = item.chargeName;
        receiver.settlesOnce = true;
        // The receiver waits for the store however long it takes: a billing flow with card entry or the
        // app in the background outlasts any timeout, and the money is taken all the same.
        PayLedger.Add(orderId, new PayLedger.Entry(item.chargeIndex, OrderReward(item.chargeIndex)));
        receiver.OnSuccessEvt = _ =>
        {
            if (!PayLedger.Close(orderId, out PayLedger.Entry _))
            {
                Log.Warning("Payment_GP: order " + orderId + " was already answered; this success grants nothing");
                return;
            }
            TodayPay += item.chargeAmount;
            TotalPay += item.chargeAmount;
            callback?.Invoke(true);
            OrbalSDK.SendPaymentLog(isBuyItem, item.chargeIndex, itemIdFor, consumePath);
            Consume(orderId);
        };
        receiver.OnFailEvt = (_, _) =>
        {
            PayLedger.Close(orderId, out PayLedger.Entry _);
            callback?.Invoke(false);
        };
        var json = getPayData(item);
        Log.Error("s=" + json);
        try
        {
            JavaBridge.CallStatic(_mJava, "Buy", json, item.isMonth, receiver.SceneObject.Name);
        }
        catch (Exception e)
        {
            // A store that cannot even take the order must not leave it open until it runs out.
            Log.Exception(e, "Payment_GP: the store refused charge " + item.chargeIndex);
            receiver.OnFail("");
        }
    }

    /// <summary>
    /// Asks the store for the orders it was paid for and that were never consumed: those whose answer
    /// came while no one listened, or after the game closed. They come back as missed orders.
    /// </summary>
    public override bool QueryMissedOrders()
    {
        if (_mJava is null) return false;
        JavaBridge.CallStatic(_mJava, "queryMissOrders", SDKLinkUI.ObjectName);
        return true;
    }

    /// <summary>Tells the store the order was granted, so it is no longer offered as missed.</summary>
    public void Consume(string orderId)
    {
        if (_mJava is null) return;
        JavaBridge.CallStatic(_mJava, "consume", orderId);
    }

    // What the order pays for: the reward of the layer's outstanding order of this charge, or of the
    // charge's line in the pay table; empty when the charge sells a store pack.
    private static string OrderReward(int chargeId) =>
        (UPayment.Instance?.CurrentOrder is { } order && order.ChargeId == chargeId ? order.PayItem : null)?.giveReward
        ?? UPaymentConfigManager.GetPayItemByCharge(chargeId)?.giveReward ?? "";

    public override void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        var newItem = U3DPayConfig.GetPayItem(chargeIdNew);
        var oldItem = U3DPayConfig.GetPayItem(chargeIdOld);
        if (_mJava is null || newItem is null || oldItem is null)
        {
            Log.Warning("Payment_GP: subscription change " + chargeIdOld + " -> " + chargeIdNew + " cannot be charged");
            callback?.Invoke(false);
            return;
        }
        var receiver = U3DPayCallback.Create("upgardeChargeTo_" + chargeIdNew + "_" + chargeIdOld);
        receiver.expectedProduct = newItem.chargeName;
        receiver.settlesOnce = true;
        receiver.expiresAt = Time.RealtimeSinceStartup + PayOrder.TimeoutSeconds;
        receiver.OnSuccessEvt = _ =>
        {
            // A cheaper plan lowers the spend.
            var change = newItem.chargeAmount - oldItem.chargeAmount;
            TodayPay += change;
            TotalPay += change;
            callback?.Invoke(true);
            OrbalSDK.SendPaymentLog(true, chargeIdNew, itemIdFor, consumePath);
        };
        receiver.OnFailEvt = (_, _) => callback?.Invoke(false);
        var newJson = getPayData(newItem);
        var oldJson = getPayData(oldItem);
        Log.Error("chargeNew=" + newJson);
        Log.Error("chargeOld=" + oldJson);
        JavaBridge.CallStatic(_mJava, "upgradeMonthCharge", oldJson, newJson, receiver.SceneObject.Name);
    }

    public override void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback)
    {
        if (_mJava is null)
        {
            callback?.Invoke(null);
            return;
        }
        var receiver = U3DPayCallback.Create("GetChargesDetail_" + chargeIds.GetHashCode());
        receiver.settlesOnce = true;
        receiver.OnSuccessEvt = text =>
        {
            if (callback is null) return;
            if (text.Length == 0)
            {
                callback(null);
                return;
            }
            if (Json.Deserialize(text) is not Dictionary<string, object?> answer) return;
            var details = new Dictionary<int, SkuDetails>();
            foreach (var entry in answer.Values.OfType<Dictionary<string, object?>>())
            {
                var sku = SkuDetails.From(entry);
                details[sku.mChargeIndex] = sku;
            }
            callback(details);
        };
        receiver.OnFailEvt = (_, _) => callback?.Invoke(null);
        var items = chargeIds.Select(id => U3DPayConfig.GetPayItem(id)).OfType<GP_ChargeItem>().Select(item => (object?)getPayDic(item)).ToList();
        JavaBridge.CallStatic(_mJava, "GetChargesDetail", Json.Serialize(items), receiver.SceneObject.Name);
    }

    public override string GetChargeDetailImmediate(string cid)
    {
        if (_mJava is null) return "";
        try
        {
            return JavaBridge.CallStatic<string>(_mJava, "getChargeDetailImmediate", cid) ?? "";
        }
        catch (Exception e)
        {
            Log.Warning("getChargeDetailImmediate failed: " + e.Message);
            return "";
        }
    }
}
