/// <summary>A plain counter item (energy and the like) with a designer-set cap.</summary>
public class GenericItemData : ItemData
{
    private readonly int _maxQuantity;

    public GenericItemData(string uniqueId, int maxQuantity = int.MaxValue)
        : base(uniqueId) => _maxQuantity = maxQuantity;

    public override int MaxQuantity => _maxQuantity;
}
