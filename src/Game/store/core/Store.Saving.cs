using Engine;
using Framework;

public partial class Store
{
    private const string OrdersKey = "Orders";
    private const string ItemKey = "Item";
    private const string QuantityKey = "Quantity";
    private const string ReadyTimeKey = "ReadyTime";
    private const string PurchasesKey = "Purchases";

    // Orders read before their item was registered wait here, and are written back unchanged, so an
    // item that is late to register, or missing from this build, never loses what the player paid for.
    private readonly List<SaveObject> _unresolvedOrders = [];

    /// <summary>The section: the pending orders, each by its item's unique id, quantity and ready time, and the packs bought.</summary>
    public SaveValue Save(SaveDocument document)
    {
        var orders = new SaveArray();
        foreach (var order in _pendingOrders)
        {
            orders.Add(new SaveObject
            {
                [ItemKey] = order.Item.UniqueId,
                [QuantityKey] = order.Quantity,
                [ReadyTimeKey] = SaveUtils.SaveDateTime(DateTime.SpecifyKind(order.ReadyTime, DateTimeKind.Utc)),
            });
        }
        foreach (var kept in _unresolvedOrders) orders.Add(kept);
        var purchases = new SaveObject();
        foreach (var (uniqueId, count) in _purchaseCounts) purchases[uniqueId] = count;
        return new SaveObject { [OrdersKey] = orders, [PurchasesKey] = purchases };
    }

    /// <summary>Restores the orders and the packs bought; a section without them (as older builds wrote it) leaves none.</summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        _pendingOrders.Clear();
        _unresolvedOrders.Clear();
        _purchaseCounts.Clear();
        if (saveValue is not SaveObject section) return;
        if (section[PurchasesKey] is SaveObject purchases)
            foreach (var (uniqueId, count) in purchases) _purchaseCounts[uniqueId] = Math.Max(0, (int)count);
        if (section[OrdersKey] is not SaveArray orders) return;
        foreach (var entry in orders)
        {
            if (entry is not SaveObject saved || string.IsNullOrEmpty((string)saved[ItemKey]))
            {
                Log.Warning("Store: a saved order without an item is dropped");
                continue;
            }
            _unresolvedOrders.Add(saved);
        }
        foreach (var item in _items.Values.ToList()) ResolveSavedOrders(item);
        if (_unresolvedOrders.Count > 0) Log.Info($"Store: {_unresolvedOrders.Count} saved order(s) wait for their item to register");
    }

    private void ResolveSavedOrders(IBuyable item)
    {
        for (var i = 0; i < _unresolvedOrders.Count; i++)
        {
            var saved = _unresolvedOrders[i];
            if (!string.Equals((string)saved[ItemKey], item.UniqueId, StringComparison.Ordinal)) continue;
            _unresolvedOrders.RemoveAt(i--);
            var ready = SaveUtils.LoadDateTime(saved[ReadyTimeKey], AppDateTime.UtcNow);
            _pendingOrders.Add(new Order(item, Math.Max(1, (int)saved[QuantityKey]), ready));
        }
    }
}
