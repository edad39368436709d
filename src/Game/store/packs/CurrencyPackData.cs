using RARUDodav;

/// <summary>A currency pack as the store sells it: its pay line names the currency and amount, and the pay table grants it.</summary>
public sealed class CurrencyPackData(int itemId, int count) : Store.IBuyable
{
    public string Name => UniqueId;
    public string UniqueId => "money_pack_" + itemId + "_" + count;
    public KivItemData? BuyItemCost => new(itemId, count);
    public UPayItem? PayItem => UPay.GetPayConfigItem(itemId, count, UDealPayReason.Buy, true);
    public int? SoftCurrencyCost => null;
    public int? HardCurrencyCost => null;
    public TimeSpan DeliveryTime => TimeSpan.Zero;
    public int? SkipDeliveryCost => null;

    // A pack's price and state never change while it is shown.
    public event Action? BuyApplyChanged
    {
        add { }
        remove { }
    }

    // The pay table's reward grants the currency, so nothing more is applied here.
    public void BuyApply(int quantity)
    {
    }

    public bool CanBuyApply(int quantity) => true;
}
