namespace Menu;

/// <summary>The sniper pack offer.</summary>
public class GiftSniperPackPopup : GiftPackPopup
{
    public override GiftPackKind Kind => GiftPackKind.SniperPack;
}
