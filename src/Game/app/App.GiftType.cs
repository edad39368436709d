public sealed partial class App
{
    /// <summary>The gift popups the offers flow picks from.</summary>
    public enum GiftType
    {
        GiftDailyDiamondPackPopup = 0,
        GiftDailyCoinPackPopup = 1,
        GiftStartPackPopup = 2,
        GiftMidGamePackPopup = 3,
        GiftSniperPackPopup = 4,
    }
}
