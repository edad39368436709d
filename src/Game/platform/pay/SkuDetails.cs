using System.Globalization;
using Engine;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>The price details of one product as the store reports them.</summary>
public sealed class SkuDetails
{
    public int mChargeIndex = -1;
    public string mChargeId = "";
    public string mPrice = "";
    public long mPriceAmountMicros = -1;
    public string mPriceCurrencyCode = "";
    public string mTitle = "";
    public string mDescription = "";
    public bool isMonth;
    public string mJson = "";

    /// <summary>
    /// The details of one store entry. A value that does not parse stops the filling there: the fields
    /// read before it stay, and the fault is logged.
    /// </summary>
    public static SkuDetails From(Dictionary<string, object?> entry)
    {
        var details = new SkuDetails { mJson = Json.Serialize(entry) };
        try
        {
            details.mChargeIndex = Text(entry, "cIndex") is { } index ? int.Parse(index, NumberStyles.Integer, CultureInfo.InvariantCulture) : -1;
            details.mChargeId = Text(entry, "productId") ?? "";
            details.mPriceAmountMicros = Text(entry, "price_amount_micros") is { } micros ? long.Parse(micros, NumberStyles.Integer, CultureInfo.InvariantCulture) : -1;
            details.mPriceCurrencyCode = Text(entry, "price_currency_code") ?? "";
            details.mPrice = Text(entry, "price") ?? "";
            details.isMonth = Text(entry, "is_sub") is { } sub && int.Parse(sub, NumberStyles.Integer, CultureInfo.InvariantCulture) == 1;
            details.mTitle = Text(entry, "title") ?? "";
            details.mDescription = Text(entry, "description") ?? "";
        }
        catch (FormatException e)
        {
            Log.Error(" SkuDetails>> " + e.Message);
        }
        catch (OverflowException e)
        {
            Log.Error(" SkuDetails>> " + e.Message);
        }
        return details;
    }

    /// <summary>The currency code and the amount, two decimals unless whole: "USD 4.99", "USD 5", "USD 4.50".</summary>
    public string getDisplayPrice()
    {
        var amount = (mPriceAmountMicros / 1000000f).ToString("F2", CultureInfo.InvariantCulture);
        if (amount.EndsWith(".00", StringComparison.Ordinal)) amount = amount[..^3];
        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", mPriceCurrencyCode, amount);
    }

    private static string? Text(Dictionary<string, object?> map, string key) => map.ContainsKey(key) ? map.optString(key, "") : null;
}
