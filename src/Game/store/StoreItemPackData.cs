/// <summary>
/// A store pack and its items. Nothing can buy a pack yet, so every pack can still be bought;
/// prices and purchase rules come with the store.
/// </summary>
public class StoreItemPackData : Store.IBuyable
{
    public StoreItemPackData(string uniqueId, IEnumerable<ItemData> items)
    {
        UniqueId = uniqueId;
        Items = items.Select(item => new PackItem(item)).ToList();
    }

    public string UniqueId { get; }

    public IReadOnlyList<PackItem> Items { get; }

    public bool CanBuyApply(int quantity) => true;

    /// <summary>One item of a pack.</summary>
    public sealed class PackItem
    {
        public PackItem(ItemData item) => Item = item;

        public ItemData Item { get; }
    }
}
