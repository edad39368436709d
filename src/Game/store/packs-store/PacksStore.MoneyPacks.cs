/*
 * Builds the row of real-money currency packs inside the popup's Frame. Select calls
 * ShowMoneyPacks first, and its result decides what else the tab shows: true keeps the designer
 * packs away, false lets them in. A tap on a button hands that button's pack to Store.BuyIap.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

public partial class PacksStore
{
    private const string MoneyPacksName = "MoneyPacks";

    /// <summary>
    /// The diamond or coin packs the pay table sells for real money, each at its table price; a tap buys
    /// it through the store. False when the tab has none to show.
    /// </summary>
    private bool ShowMoneyPacks(Category category)
    {
        if (Transform.Find("Frame") is not { } frame) return false;
        // The old row goes before the later early returns, so switching to a tab without money
        // packs leaves none behind.
        if (frame.Find(MoneyPacksName) is { } old) EngineObject.DestroyImmediate(old.SceneObject);
        var itemId = category switch
        {
            Category.HardCurrency => UConstants.DIAMOND_ID,
            Category.SoftCurrency => UConstants.COIN_ID,
            _ => 0,
        };
        if (itemId == 0 || UserAppraiseScoreManager.noNeedCharge || UPaymentConfigManager.GetConfig(itemId) is not { } config) return false;
        var row = PopupParts.Child(MoneyPacksName, frame);
        var packs = config.datas.Where(spec => spec.Reason == UDealPayReason.Buy && spec.chargeId > 0).Take(4).ToList();
        const float Gap = 130f;
        for (var i = 0; i < packs.Count; i++)
        {
            var spec = packs[i];
            // Centres the row on 0: three packs sit at -130, 0 and 130, two at -65 and 65.
            var x = (i - (packs.Count - 1) / 2f) * Gap;
            var amountKey = itemId == UConstants.DIAMOND_ID ? "PackDiamonds" : "PackCoins";
            PopupParts.Caption("Amount" + i, row.Transform, Format(amountKey, spec.count), x, 30f, 18f);
            var caption = PopupParts.Button("Buy" + i, row.Transform, SDKInit.GetChargePriceText(spec.chargeId), x, -20f, PopupParts.Confirm, width: 120f);
            // Declared inside the loop, so each handler captures its own pack.
            var pack = new CurrencyPackData(itemId, spec.count);
            caption.Transform.Parent!.SceneObject.GetComponent<Button>()!.Clicked.Add(() => Buy(pack));
        }
        // An empty row still answers false, so the designer packs take its place.
        return packs.Count > 0;
    }

    private static void Buy(CurrencyPackData pack)
    {
        if (global::App.Instance?.GetComponent<global::Store>() is { } store) store.BuyIap(pack, 1, null);
    }

    private static string Format(string key, object value) =>
        string.Format(CultureInfo.CurrentCulture, Localization.Get(key), value);
}
