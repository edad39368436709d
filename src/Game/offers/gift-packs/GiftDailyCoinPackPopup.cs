namespace Menu;

/// <summary>The daily coin pack offer; not sold in the ad edition.</summary>
public class GiftDailyCoinPackPopup : GiftPackPopup
{
    protected override bool Offered => UserAppraiseScoreManager.AppVersion != APP_Version.AdEdition;

    public override GiftPackKind Kind => GiftPackKind.DailyCoins;

    protected override bool VideoPays => true;
}
