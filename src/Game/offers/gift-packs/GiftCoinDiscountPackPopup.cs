namespace Menu;

/// <summary>
/// The coin discount pack a small payer short of coins is offered: more coins for the money than
/// the store's packs, once a day; not sold in the ad edition.
/// </summary>
public class GiftCoinDiscountPackPopup : GiftPackPopup
{
    protected override bool Offered => UserAppraiseScoreManager.AppVersion != APP_Version.AdEdition;

    public override GiftPackKind Kind => GiftPackKind.CoinDiscount;
}
