using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The card of one store pack in the pack store: its name, what it holds and a buy button priced in
/// the pack's currency. A had one-time pack shows as owned; a purchase shows what it granted.
/// </summary>
public class StoreItemPack : Component
{
    public Label? _title;
    public Label? _contents;
    public Label? _price;
    public BuyPanel? _buyPanel;

    public StoreItemPackData? Pack { get; private set; }

    public void SetPack(StoreItemPackData pack)
    {
        Pack = pack;
        if (_title is not null) _title.Text = Localization.Get(pack.TitleKey);
        if (_contents is not null) _contents.Text = string.Join("\n", pack.Items.Select(Describe));
        if (_buyPanel is not null) _buyPanel.Item = pack;
        Refresh();
    }

    /// <summary>The language changed: the card's name, contents and price are written again.</summary>
    [ByName]
    public void OnLocalize()
    {
        if (Pack is { } pack) SetPack(pack);
    }

    [ByName]
    public void OnClickToBuy()
    {
        if (Pack is not { } pack) return;
        _buyPanel?.BuyAny(result =>
        {
            if (result > 0 && PanelControl.Instance?._getRewardPop is { } reward)
                reward.Show([.. pack.Items.Where(line => !line.FillsToCap).Select(line => new KivItemData(line.Item.itemID, line.Count))], null, false, false, pack is MonthlyCardPackData, false);
            Refresh();
        });
    }

    private void Refresh()
    {
        if (_price is null || Pack is not { } pack) return;
        var closed = (_buyPanel?.EnabledOptions ?? BuyPanel.Options.None) == BuyPanel.Options.None;
        _price.Text = closed ? Localization.Get(IsRefill(pack) ? "PackFull" : "PackOwned") : PriceText(pack);
    }

    // A refill that cannot be bought is not owned: the player is already full.
    private static bool IsRefill(StoreItemPackData pack) => pack.Items.Count > 0 && pack.Items.All(line => line.FillsToCap);

    private static string PriceText(StoreItemPackData pack)
    {
        if (pack.SoftCurrencyCost is { } coins) return Format("PackCoins", coins);
        if (pack.HardCurrencyCost is { } diamonds) return Format("PackDiamonds", diamonds);
        var charge = pack.PayItem?.chargeId ?? 0;
        return charge > 0 ? SDKInit.GetChargePriceText(charge) : Localization.Get("PackBuy");
    }

    private static string Describe(StoreItemPackData.PackItem line) =>
        line.FillsToCap ? line.Item.Title : line.Count.ToString("N0", CultureInfo.CurrentCulture) + " " + line.Item.Title;

    private static string Format(string key, object value) => string.Format(CultureInfo.CurrentCulture, Localization.Get(key), value);
}
