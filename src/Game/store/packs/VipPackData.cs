/// <summary>
/// The store's VIP pack. The VIP offer sells the same membership on the same pay item, so the pack is
/// for sale only while VIP is not had by any route, and buying it starts the membership as the offer does.
/// </summary>
public sealed class VipPackData(string uniqueId, IReadOnlyList<StoreItemPackData.PackItem> items, int? softCurrencyCost, int? hardCurrencyCost,
    KivItemData? buyItemCost, string titleKey)
    : StoreItemPackData(uniqueId, items, softCurrencyCost, hardCurrencyCost, buyItemCost, oneTime: true, titleKey)
{
    public override bool CanBuyApply(int quantity) => !VipMembership.Owned && base.CanBuyApply(quantity);

    public override void BuyApply(int quantity)
    {
        base.BuyApply(quantity);
        VipMembership.Started(AppDateTime.UtcNow);
    }
}
