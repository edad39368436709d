namespace Menu;

/// <summary>The sniper certificate pack offer: owning it pays a bonus on the first win of each day.</summary>
public class GiftSniperCertificatePackPopup : GiftPackPopup
{
    public override GiftPackKind Kind => GiftPackKind.SniperCertificate;
}
