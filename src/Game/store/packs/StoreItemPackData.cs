/// <summary>
/// A store pack and its items, at the prices its record gives. Buying opens it: each item is granted
/// its count, or filled to its cap when the pack refills it. A pack that cannot be opened (an item it
/// refills is full, a grant would overflow, a one-time pack was had) cannot be bought.
/// </summary>
public class StoreItemPackData : Store.IBuyable
{
    public StoreItemPackData(string uniqueId, IEnumerable<ItemData> items, int? softCurrencyCost = null, int? hardCurrencyCost = null)
        : this(uniqueId, [.. items.Select(item => new PackItem(item, 1))], softCurrencyCost, hardCurrencyCost, null)
    {
    }

    public StoreItemPackData(string uniqueId, IReadOnlyList<PackItem> items, int? softCurrencyCost, int? hardCurrencyCost, KivItemData? buyItemCost,
        bool oneTime = false, string titleKey = "")
    {
        UniqueId = uniqueId;
        Items = items;
        SoftCurrencyCost = softCurrencyCost;
        HardCurrencyCost = hardCurrencyCost;
        BuyItemCost = buyItemCost;
        OneTime = oneTime;
        TitleKey = titleKey;
    }

    public string UniqueId { get; }

    public string Name => UniqueId;

    /// <summary>The localization key of the pack's name; empty for the packs made in code.</summary>
    public string TitleKey { get; }

    public IReadOnlyList<PackItem> Items { get; }

    /// <summary>Sold once only: a had pack cannot be bought again.</summary>
    public bool OneTime { get; }

    public KivItemData? BuyItemCost { get; }

    /// <summary>The pay table's spec of the pack's pay line; none without one, or before the table is loaded.</summary>
    public UPayItem? PayItem => BuyItemCost is { } line
        ? RARUDodav.UPay.GetPayConfigItem(line.id, line.count, UDealPayReason.Buy, true)
        : null;

    public int? SoftCurrencyCost { get; }

    public int? HardCurrencyCost { get; }

    public TimeSpan DeliveryTime => TimeSpan.Zero;

    public int? SkipDeliveryCost => null;

    /// <summary>Raised when the pack was opened, since it may no longer be for sale.</summary>
    public event Action? BuyApplyChanged;

    /// <summary>Opens the pack <paramref name="quantity"/> times.</summary>
    public virtual void BuyApply(int quantity)
    {
        foreach (var line in Items)
            line.Item.Amount = line.FillsToCap ? Math.Max(line.Item.Amount, line.Item.MaxQuantity) : line.Item.Amount + line.Count * quantity;
        App.Store?.CountPurchase(this, quantity);
        BuyApplyChanged?.Invoke();
    }

    /// <summary>Whether the pack can be opened <paramref name="quantity"/> times now.</summary>
    public virtual bool CanBuyApply(int quantity)
    {
        if (OneTime && (quantity > 1 || (App.Store?.PurchaseCount(this) ?? 0) > 0)) return false;
        return Items.All(line => line.FillsToCap ? !line.Item.IsMaxedOut : line.Item.CanAdd(line.Count * quantity));
    }

    /// <summary>One item of a pack: a count to grant, or a refill to the item's cap.</summary>
    public sealed class PackItem
    {
        public PackItem(ItemData item, int count, bool fillsToCap = false)
        {
            Item = item;
            Count = count;
            FillsToCap = fillsToCap;
        }

        public ItemData Item { get; }

        public int Count { get; }

        public bool FillsToCap { get; }
    }
}
