namespace Menu;

/// <summary>The sniper certificate pack offer.</summary>
public class GiftSniperCertificatePackPopup : GiftPackPopup
{
}
