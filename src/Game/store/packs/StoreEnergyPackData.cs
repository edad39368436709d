/// <summary>The energy refill pack: it fills the energy bar, and the profile counts how often it was bought.</summary>
public class StoreEnergyPackData : StoreItemPackData
{
    public StoreEnergyPackData(string uniqueId, IEnumerable<ItemData> items)
        : base(uniqueId, [.. items.Select(item => new PackItem(item, 0, fillsToCap: true))], null, null, null)
    {
    }

    public StoreEnergyPackData(string uniqueId, IReadOnlyList<PackItem> items, int? softCurrencyCost, int? hardCurrencyCost, KivItemData? buyItemCost, string titleKey)
        : base(uniqueId, items, softCurrencyCost, hardCurrencyCost, buyItemCost, titleKey: titleKey)
    {
    }
}
