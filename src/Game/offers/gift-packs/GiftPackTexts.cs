using System.Globalization;
using RARUDodav;

/// <summary>The lines a gift pack popup shows: what the pack holds and what it costs.</summary>
public static class GiftPackTexts
{
    /// <summary>One line per item, "name ×count", counts as granted (coin lines grow with progress).</summary>
    public static string Contents(GiftPackData pack) =>
        string.Join("\n", pack.Items.Select(item =>
            UInnerDataManager.GetItemName(item.id) + " ×" + item.Count.ToString("N0", CultureInfo.CurrentCulture)));

    /// <summary>The price of the pack's charge as its button shows it, or empty when the pay table has none.</summary>
    public static string Price(GiftPackData pack) =>
        UPay.GetPayConfigItem((int)pack.PayItemId, 1, UDealPayReason.Buy, true) is { chargeId: > 0 } spec
            ? SDKInit.GetChargePriceText(spec.chargeId)
            : "";
}
