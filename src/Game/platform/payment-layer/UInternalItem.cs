/// <summary>One material of a price: an item id and how many of it.</summary>
public sealed class UInternalItem
{
    public int itemId;
    public int Count;
}
