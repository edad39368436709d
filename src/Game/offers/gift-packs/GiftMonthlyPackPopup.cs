namespace Menu;

/// <summary>The monthly card offer.</summary>
public class GiftMonthlyPackPopup : GiftPackPopup
{
    public override GiftPackKind Kind => GiftPackKind.MonthlyPack;
}
