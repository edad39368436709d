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
    /// Opens the player's coin upsell; an offer that cannot be shown now (already bought today, no
    /// pack on sale, no video ready) falls back to the coin packs' tab of the pack store, which has
    /// the free-coins video.
    /// </summary>
    private static void OfferCoins()
    {
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        // Players shown forced popups get the interstitial first, as on the map's opening and the lost screen.
        if (grade is UserScoreGrade.AdForcedPopupUser or UserScoreGrade.ForcedPopupUser) ADControl.instance.ShowAD(UpsellAdSite, null);
        var registry = PanelControl.Instance;
        var shown = UpsellFor(grade) switch
        {
            Upsell.MonthlyCard => ShowDailyPacks(registry?._buyMoneyByMonthly),
            Upsell.DiscountPack => ShowPack(registry?._giftCoinDiscountPack),
            Upsell.VideoBonus => ShowVideoBonus(),
            _ => ShowMoney(registry?._buyMoney, UConstants.COIN_ID),
        };
        if (!shown) OpenPackStore(PacksStore.Category.SoftCurrency);
    }

    /// <summary>
    /// A shortfall of diamonds: the small payer's diamond discount pack, else the diamond packs;
    /// the pack store's diamond tab when neither can open.
    /// </summary>
    internal static void OfferDiamonds()
    {
        var registry = PanelControl.Instance;
        var shown = UpsellFor(UserAppraiseScoreManager.GetUserScoreGrade()) == Upsell.DiscountPack
            ? ShowPack(registry?._giftDiamondDiscountPack)
            : ShowMoney(registry?._buyMoney, UConstants.DIAMOND_ID);
        if (!shown) OpenPackStore(PacksStore.Category.HardCurrency);
    }

    private static bool ShowMoney(BuyMoney? popup, int itemId) => popup.IsAlive() && popup!.Show(itemId);

    private static bool ShowDailyPacks(BuyMoneyByMonthly? popup)
    {
        if (!popup.IsAlive() || !BuyMoneyByMonthly.AnyOnSale) return false;
        popup!.Show();
        return true;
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
