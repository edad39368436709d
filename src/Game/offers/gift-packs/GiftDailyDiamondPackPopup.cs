namespace Menu;

/// <summary>The daily diamond pack offer; not sold in the ad edition.</summary>
public class GiftDailyDiamondPackPopup : GiftPackPopup
{
    protected override bool Offered => UserAppraiseScoreManager.AppVersion != APP_Version.AdEdition;

    public override GiftPackKind Kind => GiftPackKind.DailyDiamonds;

    protected override bool VideoPays => true;
}
