using RARUDodav;

/// <summary>
/// A gift pack as the store buys it: real money through its pay-table item, and on a paid charge
/// the offers grant its contents once.
/// </summary>
public sealed class GiftPack(GiftPackData data, Offers offers) : Store.IBuyable
{
    public GiftPackData Data => data;

    public string Name => UniqueId;

    public string UniqueId => "gift_" + data.Name;

    public KivItemData? BuyItemCost => new(data.PayItemId, 1);

    public UPayItem? PayItem => UPay.GetPayConfigItem((int)data.PayItemId, 1, UDealPayReason.Buy, true);

    public int? SoftCurrencyCost => null;

    public int? HardCurrencyCost => null;

    public TimeSpan DeliveryTime => TimeSpan.Zero;

    public int? SkipDeliveryCost => null;

    public event Action? BuyApplyChanged;

    public bool CanBuyApply(int quantity) => offers.CanBuy(data);

    public void BuyApply(int quantity)
    {
        if (offers.Grant(data)) BuyApplyChanged?.Invoke();
    }
}
