using RARUDodav;

/// <summary>
/// One purchase of a gift pack as the store buys it: real money through its pay-table item, and on
/// a paid charge the offers grant its contents. Each purchase grants at most once, so a repeated
/// success answer for it grants nothing, even for packs that may be bought again.
/// </summary>
public sealed class GiftPack(GiftPackData data, Offers offers) : Store.IBuyable
{
    private bool _applied;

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

    public bool CanBuyApply(int quantity) => !_applied && offers.CanBuy(data);

    public void BuyApply(int quantity)
    {
        if (_applied)
        {
            Engine.Log.Warning("Offers: " + Name + " was already granted for this purchase; the repeated answer grants nothing");
            return;
        }
        _applied = offers.Grant(data);
        if (_applied) BuyApplyChanged?.Invoke();
    }
}
