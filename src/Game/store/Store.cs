using Framework;

/// <summary>
/// The store, saved under "Store". For now it covers the one question the application object asks
/// (whether an item can still be bought) and keeps its saved section (see <see cref="KeptSection"/>);
/// orders, prices and purchases come with the store.
/// </summary>
public partial class Store : KeptSection
{
    /// <summary>Whether <paramref name="amount"/> of the item can be bought with the currency; 0 or less is a failure.</summary>
    public BuyResult CanBuy(IBuyable item, Currency currency, int amount) =>
        item.CanBuyApply(amount) ? BuyResult.Success : BuyResult.FailedCantBuyApply;
}
