namespace Menu;

public partial class BuyPanel
{
    /// <summary>The ways to pay for an item.</summary>
    [Flags]
    public enum Options
    {
        None = 0,
        Iap = 1,
        Soft = 2,
        Hard = 4,
        Instant = 8,
        Delivery = 16,
    }
}
