/// <summary>
/// A store pack and its items, with the coin and diamond prices its record gives (none for the
/// packs made in code); buying applies nothing more yet, the purchase rules come with the store.
/// </summary>
public class StoreItemPackData : Store.IBuyable
{
    public StoreItemPackData(string uniqueId, IEnumerable<ItemData> items, int? softCurrencyCost = null, int? hardCurrencyCost = null)
    {
        UniqueId = uniqueId;
        Items = items.Select(item => new PackItem(item)).ToList();
        SoftCurrencyCost = softCurrencyCost;
        HardCurrencyCost = hardCurrencyCost;
    }

    public string UniqueId { get; }

    public string Name => UniqueId;

    public IReadOnlyList<PackItem> Items { get; }

    public KivItemData? BuyItemCost => null;

    public UPayItem? PayItem => null;

    public int? SoftCurrencyCost { get; }

    public int? HardCurrencyCost { get; }

    public TimeSpan DeliveryTime => TimeSpan.Zero;

    public int? SkipDeliveryCost => null;

    // Nothing changes a pack's buy state until packs can be bought.
    public event Action? BuyApplyChanged
    {
        add { }
        remove { }
    }

    public virtual void BuyApply(int quantity)
    {
    }

    public virtual bool CanBuyApply(int quantity) => true;

    /// <summary>One item of a pack.</summary>
    public sealed class PackItem
    {
        public PackItem(ItemData item) => Item = item;

        public ItemData Item { get; }
    }
}
