using System.Text.Json.Serialization;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace UserSelf;

public partial class Inventory
{
    /// <summary>The designer's item list and the amounts a new profile starts with.</summary>
    public sealed class InventoryData
    {
        [Serialized, JsonInclude] private List<ItemData> _items = [];
        [Serialized, JsonInclude] private List<InitialItem> _initialItems = [];

        public InventoryData()
        {
        }

        public InventoryData(List<ItemData> items, List<InitialItem> initialItems)
        {
            _items = items;
            _initialItems = initialItems;
        }

        public List<ItemData> Items => _items;

        public List<InitialItem> InitialItems => _initialItems;

        /// <summary>An item and the amount it starts with.</summary>
        public sealed class InitialItem
        {
            [Serialized, JsonInclude] private ItemData? _item;
            [Serialized, JsonInclude] private int _amount;

            public InitialItem()
            {
            }

            public InitialItem(ItemData item, int amount)
            {
                _item = item;
                _amount = amount;
            }

            public ItemData? Item => _item;

            public int Amount => _amount;
        }
    }
}
