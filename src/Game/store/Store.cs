using Framework;

/// <summary>
/// The store, saved under "Store". For now it covers the list of everything it sells, the one
/// question the application object asks (whether an item can still be bought), the purchase event
/// and the list of timed orders the profile reads, and keeps its saved section (see
/// <see cref="KeptSection"/>); taking orders, prices and purchases come with the store.
/// </summary>
public partial class Store : KeptSection
{
    private readonly Dictionary<string, IBuyable> _items = new(StringComparer.Ordinal);
    private readonly List<Order> _pendingOrders = [];

    /// <summary>Raised after every successful purchase with the item, the quantity and what paid for it.</summary>
    public event Action<IBuyable, int, Currency>? ItemBought;

    /// <summary>Raised when a timed order changes; delivered is true once it was applied and removed.</summary>
    public event Action<Order, bool>? OrderUpdated;

    /// <summary>The timed deliveries not yet delivered; empty until purchases can be made.</summary>
    public IReadOnlyList<Order> PendingOrders => _pendingOrders;

    /// <summary>The first pending order of the item, or null.</summary>
    public Order? GetPendingOrderForItem(IBuyable item) => _pendingOrders.Find(order => ReferenceEquals(order.Item, item));

    /// <summary>Adds an item once; another item with the same unique id is a designer-data error.</summary>
    public void Register(IBuyable item)
    {
        if (_items.TryGetValue(item.UniqueId, out var known))
        {
            if (ReferenceEquals(known, item)) return;
            throw new ArgumentException($"Duplicated item UniqueId: {item.Name} ({item.UniqueId})", nameof(item));
        }
        _items.Add(item.UniqueId, item);
    }

    /// <summary>Whether <paramref name="amount"/> of the item can be bought with the currency; 0 or less is a failure.</summary>
    public BuyResult CanBuy(IBuyable item, Currency currency, int amount) =>
        item.CanBuyApply(amount) ? BuyResult.Success : BuyResult.FailedCantBuyApply;

    /// <summary>Tells the listeners that a purchase went through.</summary>
    internal void OnItemBought(IBuyable item, int quantity, Currency currency) => ItemBought?.Invoke(item, quantity, currency);

    internal void OnOrderUpdated(Order order, bool delivered) => OrderUpdated?.Invoke(order, delivered);
}
