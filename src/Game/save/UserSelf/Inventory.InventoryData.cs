namespace UserSelf;

public partial class Inventory
{
    /// <summary>The designer's item list and the amounts a new profile starts with.</summary>
    public sealed class InventoryData
    {
        public List<ItemData> Items { get; init; } = [];

        public List<InitialItem> InitialItems { get; init; } = [];

        /// <summary>An item and the amount it starts with.</summary>
        public sealed record InitialItem(ItemData Item, int Amount);
    }
}
