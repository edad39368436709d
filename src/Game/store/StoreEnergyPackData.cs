/// <summary>The energy refill pack: the profile counts how often it was bought.</summary>
public class StoreEnergyPackData : StoreItemPackData
{
    public StoreEnergyPackData(string uniqueId, IEnumerable<ItemData> items)
        : base(uniqueId, items)
    {
    }
}
