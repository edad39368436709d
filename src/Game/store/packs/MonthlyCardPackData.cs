/// <summary>The monthly card's pack: it grants the card's days (and any bonus the designer adds).</summary>
public class MonthlyCardPackData : StoreItemPackData
{
    public MonthlyCardPackData(string uniqueId, IReadOnlyList<PackItem> items, int? softCurrencyCost, int? hardCurrencyCost, KivItemData? buyItemCost, string titleKey)
        : base(uniqueId, items, softCurrencyCost, hardCurrencyCost, buyItemCost, titleKey: titleKey)
    {
    }

    /// <summary>The card the pack grants, or none when the designer left it out.</summary>
    public MonthlyItemData? Card => Items.Select(line => line.Item).OfType<MonthlyItemData>().FirstOrDefault();
}
