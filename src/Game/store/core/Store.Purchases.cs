public partial class Store
{
    private readonly Dictionary<string, int> _purchaseCounts = new(StringComparer.Ordinal);

    /// <summary>How often the pack was bought, over the whole game.</summary>
    public int PurchaseCount(StoreItemPackData pack) => _purchaseCounts.GetValueOrDefault(pack.UniqueId);

    internal void CountPurchase(StoreItemPackData pack, int quantity) =>
        _purchaseCounts[pack.UniqueId] = PurchaseCount(pack) + quantity;
}
