using Framework;

namespace UserSelf;

/// <summary>
/// Every ownable item of the player in designer order, with the starting amounts of a new
/// profile, and their amounts as one section of the profile. For now it has no change events and
/// registers nothing with the store.
/// </summary>
public partial class Inventory : ISaveable
{
    /// <summary>The keys of the inventory's section.</summary>
    public enum SaveTag
    {
        Items = 0,
    }

    private readonly InventoryData _data;

    public Inventory(InventoryData data)
    {
        _data = data;
        foreach (var item in data.Items)
        {
            // An item listed twice takes the first entry's amount.
            var initial = data.InitialItems.FirstOrDefault(entry => ReferenceEquals(entry.Item, item));
            if (initial is not null) item.Amount = initial.Amount;
        }
    }

    public IReadOnlyList<ItemData> Items => _data.Items;

    public ItemData? FindUniqueId(string id) => _data.Items.FirstOrDefault(item => item.UniqueId == id);

    public SaveValue Save(SaveDocument document)
    {
        var items = new SaveObject();
        foreach (var item in _data.Items) items[item.UniqueId] = item.Save(document);
        return new SaveObject { [SaveTag.Items] = items };
    }

    /// <summary>Gives each stored item its amount back; unknown ids are skipped, items not stored keep theirs.</summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section || section[SaveTag.Items] is not SaveObject items) return;
        foreach (var (id, value) in items) FindUniqueId(id)?.Load(value, document);
    }
}
