using System.Collections.ObjectModel;
using Framework;

namespace UserSelf;

/// <summary>
/// Every ownable item of the player in designer order: it applies the starting amounts of a new
/// profile, funnels the items' amount and upgrade changes into two events, hands the items' own
/// buyables to the store, and keeps the amounts as one section of the profile.
/// </summary>
public partial class Inventory : ReadOnlyCollection<ItemData>, ISaveable
{
    /// <summary>The keys of the inventory's section.</summary>
    public enum SaveTag
    {
        Items = 0,
    }

    private readonly InventoryData _data;
    private readonly List<(ItemData Item, Action<int, int> Forwarder)> _amountForwarders = [];
    private readonly List<(ItemData.IUpgrades Upgrades, Action<string, int, int> Forwarder)> _upgradeForwarders = [];

    public Inventory(InventoryData data, Store? store)
        : base(data.Items)
    {
        _data = data;
        foreach (var item in data.Items)
        {
            // Starting amounts go in before anyone listens, so a new game raises no change events.
            var initial = data.InitialItems.FirstOrDefault(entry => ReferenceEquals(entry.Item, item));
            if (initial is not null) item.Amount = initial.Amount;

            Action<int, int> amountForwarder = (old, now) => ItemAmountChanged?.Invoke(item, old, now);
            item.AmountChanged += amountForwarder;
            _amountForwarders.Add((item, amountForwarder));

            if (item is ItemData.IUpgradable upgradable)
            {
                Action<string, int, int> upgradeForwarder = (part, old, now) => ItemUpgradeChanged?.Invoke(item, part, old, now);
                upgradable.Upgrades.Changed += upgradeForwarder;
                _upgradeForwarders.Add((upgradable.Upgrades, upgradeForwarder));
            }

            // A weapon lists itself and its parts; it is no declared collection, which its designer data would be read as.
            if (item is WeaponData weapon && store is not null)
                foreach (var buyable in weapon) store.Register(buyable);
        }
    }

    /// <summary>Raised with the item and its old and new amount.</summary>
    public event Action<ItemData, int, int>? ItemAmountChanged;

    /// <summary>Raised with the item, the part's name and its old and new level.</summary>
    public event Action<ItemData, string, int, int>? ItemUpgradeChanged;

    public ItemData? FindUniqueId(string id) => _data.Items.FirstOrDefault(item => string.Equals(item.UniqueId, id, StringComparison.Ordinal));

    /// <summary>Stops forwarding the shared items' events, which outlive this inventory.</summary>
    public void Clear()
    {
        foreach (var (item, forwarder) in _amountForwarders) item.AmountChanged -= forwarder;
        foreach (var (upgrades, forwarder) in _upgradeForwarders) upgrades.Changed -= forwarder;
        _amountForwarders.Clear();
        _upgradeForwarders.Clear();
    }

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
