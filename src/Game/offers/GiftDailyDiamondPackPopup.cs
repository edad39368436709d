namespace Menu;

/// <summary>The daily diamond pack offer.</summary>
public class GiftDailyDiamondPackPopup : GiftPackPopup
{
}
