namespace Menu;

/// <summary>
/// The diamond discount pack a small payer short of diamonds is offered: more diamonds for the money than
/// the store's packs, once a day; not sold in the ad edition.
/// </summary>
public class GiftDiamondDiscountPackPopup : GiftPackPopup
{
    protected override bool Offered => UserAppraiseScoreManager.AppVersion != APP_Version.AdEdition;

    public override GiftPackKind Kind => GiftPackKind.DiamondDiscount;
}
