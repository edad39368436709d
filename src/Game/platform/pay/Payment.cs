using Engine;
using OrbalSDKPAY;

/// <summary>
/// The facade's payment facet: it turns a charge point into a charge at the build's store, through the
/// implementation the platform chooses. A charge point without a product fails at once.
/// </summary>
public static class Payment
{
    private static IPayment Impl => OrbalSDKControl.OrbalControl.getPayImpl();

    public static void Init() => Impl.doInit();

    public static void DoCharge(int chargeId, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        var item = U3DPayConfig.GetPayItem(chargeId);
        if (item is null)
        {
            Log.Warning("Payment: charge point " + chargeId + " has no product on this store; the charge fails");
            callback?.Invoke(false);
            return;
        }
        var channel = U3DPayConfig.getInstance()?.mChargeType ?? EnumChargeType.GooglePlay;
        Log.Info(channel + ", " + item.chargeName + ", " + item.chargeAmount + ", " + item.chargeDesc);
        if (OrbalSDK.checkChargeCountryBySDK && !OrbalSDK.canDoCharge())
        {
            Log.Info("不能触发计费");
            callback?.Invoke(false);
            return;
        }
        Impl.DoCharge(item, isBuyItem, itemIdFor, consumePath, callback);
    }

    public static void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback) =>
        Impl.DoCharge(item, isBuyItem, itemIdFor, consumePath, callback);

    public static void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback) =>
        Impl.upgardeChargeTo(chargeIdNew, chargeIdOld, itemIdFor, consumePath, callback);

    public static void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback) =>
        Impl.GetChargesDetail(chargeIds, callback);

    /// <summary>The store's details of one charge point, or null when it reports none.</summary>
    public static void GetChargeDetail(int chargeId, Action<SkuDetails?>? callback)
    {
        if (callback is null) return;
        GetChargesDetail([chargeId], details => callback(details?.GetValueOrDefault(chargeId)));
    }

    public static string GetChargeDetailImmediate(string cid) => Impl.GetChargeDetailImmediate(cid);

    /// <summary>Asks the store for the paid orders it still holds unconsumed; false when there is no store to ask.</summary>
    public static bool QueryMissedOrders() => Impl.QueryMissedOrders();

    public static float TotalPay => Impl.TotalPay;

    public static float TodayPay => Impl.TodayPay;
}
