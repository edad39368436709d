/// <summary>The item class of both currencies.</summary>
public class CurrencyItemData : ItemData
{
    public CurrencyItemData(string uniqueId)
        : base(uniqueId)
    {
    }

    public override int MaxQuantity => 999999999;
}
