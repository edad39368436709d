/// <summary>The item class of both currencies.</summary>
public class CurrencyItemData : ItemData
{
    public CurrencyItemData()
    {
    }

    /// <summary>An item made in code rather than loaded from designer data.</summary>
    public CurrencyItemData(string uniqueId)
        : base(uniqueId)
    {
    }

    public override int MaxQuantity => 999999999;
}
