namespace Menu;

/// <summary>The VIP offer: a bought VIP hides the hub's VIP button and dates the membership.</summary>
public class GiftVIPPopup : GiftPackPopup
{
    public override GiftPackKind Kind => GiftPackKind.VIP;
}
