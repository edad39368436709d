namespace GameScreen;

public partial class RewardItem
{
#pragma warning disable IDE1006 // the record's own names
    /// <summary>What one line shows.</summary>
    public sealed record Item(string title, int value);
#pragma warning restore IDE1006
}
