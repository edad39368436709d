using System.Globalization;
using Engine;

public static partial class OrbalSDK
{
    /// <summary>
    /// The store's price details of every charge point of the pay configuration, by charge point. The
    /// editor has no store, so it prices them from the configuration itself, in dollars, as the store's
    /// display prices would read; without charge points the callback gets null.
    /// </summary>
    public static void GetChargesDetail(Action<Dictionary<int, SkuDetails>?>? callback)
    {
        var ids = U3DPayConfig.getAllChargeIds();
        if (ids.Count == 0)
        {
            callback?.Invoke(null);
            return;
        }
        if (Application.IsEditor)
        {
            callback?.Invoke(EditorChargesDetail(ids));
            return;
        }
        Payment.GetChargesDetail(ids, callback);
    }

    /// <summary>Changes a subscription to another plan; nothing in the game offers plan changes.</summary>
    public static void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback) =>
        Payment.upgardeChargeTo(chargeIdNew, chargeIdOld, itemIdFor, consumePath, callback);

    /// <summary>The store's details of one charge point, or null; nothing in the game asks for one alone.</summary>
    public static void GetChargeDetail(int chargeId, Action<SkuDetails?>? callback) => Payment.GetChargeDetail(chargeId, callback);

    /// <summary>The details the store already holds for a product, as its JSON text; no caller in the game.</summary>
    public static string getChargeDetailImmediate(string cid) => Payment.GetChargeDetailImmediate(cid);

    /// <summary>The product a charge point sells on this build's store, or null; no caller in the game.</summary>
    public static GP_ChargeItem? getChargeInfo(int chargeId) => U3DPayConfig.GetPayItem(chargeId);

    private static Dictionary<int, SkuDetails> EditorChargesDetail(List<int> ids)
    {
        var details = new Dictionary<int, SkuDetails>();
        foreach (var id in ids)
        {
            if (U3DPayConfig.GetPayItem(id) is not { } item) continue;
            details[id] = new SkuDetails
            {
                mChargeIndex = id,
                mChargeId = item.chargeName,
                mPrice = "US$" + item.chargeAmount.ToString(CultureInfo.InvariantCulture),
                mPriceAmountMicros = (long)Math.Round(item.chargeAmount * 1_000_000d),
                mPriceCurrencyCode = "USD",
                mTitle = item.chargeDesc,
                mDescription = item.chargeDesc,
                isMonth = item.isMonth,
            };
        }
        return details;
    }
}
