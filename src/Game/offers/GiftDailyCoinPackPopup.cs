namespace Menu;

/// <summary>The daily coin pack offer.</summary>
public class GiftDailyCoinPackPopup : GiftPackPopup
{
}
