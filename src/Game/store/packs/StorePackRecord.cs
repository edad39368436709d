using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A store pack as a designer prices and fills it: coins, diamonds or a real-money pay line, the items
/// it grants (or refills to their cap), whether it sells once only, and the pack store tab it shows on.
/// </summary>
public class StorePackRecord : DataAsset
{
    /// <summary>What kind of pack the record makes.</summary>
    public enum PackKind
    {
        Plain = 0,
        EnergyRefill = 1,
        MonthlyCard = 2,
        VIP = 3,
    }

    [Serialized, JsonInclude] private string _uniqueId = "";
    [Serialized, JsonInclude] private string _titleKey = "";
    [Serialized, JsonInclude] private PackKind _kind;
    [Serialized, JsonInclude] private int? _softCurrencyCost;
    [Serialized, JsonInclude] private int? _hardCurrencyCost;
    [Serialized, JsonInclude] private KivItemData? _buyCostItem;
    [Serialized, JsonInclude] private bool _oneTime;
    [Serialized, JsonInclude] private Menu.PacksStore.Category? _storeCategory;
    [Serialized, JsonInclude] private List<Line> _items = [];

    public string UniqueId => _uniqueId;

    public int? SoftCurrencyCost => _softCurrencyCost;

    public int? HardCurrencyCost => _hardCurrencyCost;

    /// <summary>The pack store tab that lists the pack; none for packs sold elsewhere.</summary>
    public Menu.PacksStore.Category? StoreCategory => _storeCategory;

    public StoreItemPackData ToPack()
    {
        var items = _items.Where(line => line.Item is not null).Select(line => new StoreItemPackData.PackItem(line.Item!, line.Count, line.FillsToCap)).ToList();
        return _kind switch
        {
            PackKind.EnergyRefill => new StoreEnergyPackData(_uniqueId, items, _softCurrencyCost, _hardCurrencyCost, _buyCostItem, _titleKey),
            PackKind.MonthlyCard => new MonthlyCardPackData(_uniqueId, items, _softCurrencyCost, _hardCurrencyCost, _buyCostItem, _titleKey),
            PackKind.VIP => new VipPackData(_uniqueId, items, _softCurrencyCost, _hardCurrencyCost, _buyCostItem, _titleKey),
            _ => new StoreItemPackData(_uniqueId, items, _softCurrencyCost, _hardCurrencyCost, _buyCostItem, _oneTime, _titleKey),
        };
    }

    /// <summary>One item of the pack: a count, or a refill to the item's cap.</summary>
    public sealed class Line
    {
        [Serialized, JsonInclude] private ItemData? _item;
        [Serialized, JsonInclude] private int _count;
        [Serialized, JsonInclude] private bool _fillsToCap;

        public ItemData? Item => _item;

        public int Count => _count;

        public bool FillsToCap => _fillsToCap;
    }
}
