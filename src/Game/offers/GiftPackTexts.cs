using System.Globalization;
using RARUDodav;

/// <summary>The lines a gift pack popup shows: what the pack holds and what it costs.</summary>
public static class GiftPackTexts
{
    /// <summary>One line per item, "name ×count", counts as granted (coin lines grow with progress).</summary>
    public static string Contents(GiftPackData pack) =>
        string.Join("\n", pack.Items.Select(item =>
            UInnerDataManager.GetItemName(item.id) + " ×" + item.Count.ToString("N0", CultureInfo.CurrentCulture)));

    /// <summary>
    /// The store's price of the pack's charge, or empty when the pay table has none. The store's own
    /// display price already names its currency; only the table's bare amount gets the price format.
    /// </summary>
    public static string Price(GiftPackData pack)
    {
        if (UPay.GetPayConfigItem((int)pack.PayItemId, 1, UDealPayReason.Buy, true) is not { chargeId: > 0 } spec) return "";
        var price = SDKInit.GetChargePrice(spec.chargeId);
        return double.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
            ? string.Format(CultureInfo.CurrentCulture, Localization.Get("PackPrice"), price)
            : price;
    }
}
