using Engine.Core;

namespace Menu;

public partial class BuyPanel
{
    // The interstitial's placement before a coin upsell.
    public const int UpsellAdSite = (int)WatchVideoSite.ForcedInterstitial;

    /// <summary>The offers a coin shortfall may lead to.</summary>
    public enum Upsell
    {
        CoinPacks = 0,
        MonthlyCard = 1,
        DiscountPack = 2,
        VideoBonus = 3,
    }

    /// <summary>
    /// The offer that fits a player of that value grade who is short of coins: big and middling
    /// payers (and the pay-only and iOS editions) see the coin packs, the usual payer the monthly
    /// card, the small payer the day's discounted coin pack, and players who watch rather than pay
    /// the video bonus.
    /// </summary>
    public static Upsell UpsellFor(UserScoreGrade grade) => grade switch
    {
        UserScoreGrade.DefaultPayer => Upsell.MonthlyCard,
        UserScoreGrade.LowPayer => Upsell.DiscountPack,
        UserScoreGrade.AdOnlyUser or UserScoreGrade.AdForcedPopupUser or UserScoreGrade.ForcedPopupUser => Upsell.VideoBonus,
        _ => Upsell.CoinPacks,
    };

    /// <summary>
    /// Opens the player's coin upsell; an offer that cannot be shown now (not built here, already
    /// bought, no video ready) falls back to the coin packs, whose tab has the free-coins video.
    /// </summary>
    private static void OfferCoins()
    {
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        // Players shown forced popups get the interstitial first, as on the map's opening and the lost screen.
        if (grade is UserScoreGrade.AdForcedPopupUser or UserScoreGrade.ForcedPopupUser) ADControl.instance.ShowAD(UpsellAdSite, null);
        var shown = UpsellFor(grade) switch
        {
            Upsell.MonthlyCard => ShowPack(Hub.hub?._giftMonthlyPopup),
            Upsell.DiscountPack => ShowPack(Hub.hub?._giftDailyCoinPopup ?? PanelControl.Instance?._giftDailyCoinPopup),
            Upsell.VideoBonus => ShowVideoBonus(),
            _ => false,
        };
        if (!shown) OpenPackStore(PacksStore.Category.SoftCurrency);
    }

    private static bool ShowPack(GiftPackPopup? popup)
    {
        if (!popup.IsAlive() || popup!.Pack is not { } pack || App.Offers?.CanBuy(pack) != true) return false;
        popup.Show(null, true);
        return popup.SceneObject.ActiveSelf;
    }

    // The registry's slot holds the in-level popup; the menus' one belongs to their flow director.
    private static bool ShowVideoBonus()
    {
        var popup = PanelControl.Instance?._videoBonusPopup is { } registered && registered.IsAlive()
            ? registered
            : EngineObject.FindObjectOfType<VideoBonusPopup>(includeInactive: true);
        if (popup is null || ADControl.Instance is not { } ads || !ads.IsVideoReady()) return false;
        popup.Show(0, null, true);
        return true;
    }
}
