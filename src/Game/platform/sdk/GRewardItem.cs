/// <summary>One reward or consumption line from the SDK: an item of the game's id scheme, an amount and its kind.</summary>
public sealed class GRewardItem
{
    public int itemId;
    public int count;

    /// <summary>The raw kind as the message gave it.</summary>
    public int typeId;

    public GRewardType type;
}
