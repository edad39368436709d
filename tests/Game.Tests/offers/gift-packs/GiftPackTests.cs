/*
 * Drives gift packs along two routes. The full one opens a popup with Open, presses buy, and lets
 * Pay answer the simulated store's dialog while the host is stepped; the short one calls
 * Offers.Grant or GiftPack.BuyApply directly. Both end in the Offers record, which decides whether
 * a pack can be bought again. Time limits are tested by moving the host clock's StartUtc.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Offer;

/// <summary>A gift pack bought through its popup and the simulated store: paid once, granted once.</summary>
public sealed class GiftPackTests : IDisposable
{
    private readonly InGame _game = new();
    private readonly Transform _popups;

    /// <summary>
    /// Builds the least scene the popups need: a UI root, a parent for the popups and a
    /// PanelControl whose window manager sits on that same parent.
    /// </summary>
    public GiftPackTests()
    {
        PopupTemplates.Register();
        var root = new SceneObject("Popups UI");
        root.AddComponent<UIRoot>();
        _popups = new SceneObject("Popups").Transform;
        _popups.SetParent(root.Transform, false);
        new SceneObject("Registry").AddComponent<PanelControl>().popUpManager = _popups.SceneObject.AddComponent<WindowManager>();
        // A static flag outlives each test instance, so it is set again here.
        UserAppraiseScoreManager.noNeedCharge = false;
    }

    public void Dispose() => _game.Dispose();

    private static global::Offers Offers => global::App.Offers!;

    /// <summary>
    /// Single also proves that exactly one store dialog exists; none or two would throw.
    /// </summary>
    private static ButtonDialogPopup StoreDialog() =>
        EngineObject.FindObjectsOfType<ButtonDialogPopup>().Single(d => d.SceneObject.Name == "SimulatedStoreDialog");

    /// <summary>
    /// The returned list collects each answer the popup gives to its caller, so tests can check
    /// both the value and that it came only once.
    /// </summary>
    private (T Popup, List<bool> Answers) Open<T>(string titleKey) where T : GiftPackPopup
    {
        var popup = MenusPopups.Offer<T>(_popups, titleKey);
        var answers = new List<bool>();
        popup.Show(answers.Add, true);
        _game.Host.StepFrame();
        return (popup, answers);
    }

    /// <summary>
    /// The dialog is there only after a frame has passed since the buy click, and the answer
    /// reaches the game during the following second. Looking for the dialog or the result without
    /// these steps would be too early.
    /// </summary>
    private void Pay(bool approve)
    {
        _game.Host.StepFrame();
        if (approve) StoreDialog().OnUpgrade();
        else StoreDialog().OnClose();
        _game.Host.Step(1);
    }

    [Fact]
    public void An_approved_starter_pack_grants_its_contents_once_and_is_sold_out_after()
    {
        var user = InGame.User;
        // Balances are taken first because the fixture's player may already hold currency; the
        // checks compare differences.
        var (coins, diamonds) = (user.SoftCurrency, user.HardCurrency);
        var (popup, answers) = Open<GiftStartPackPopup>("MapGiftStartPack");
        Assert.Contains("×10,000", popup._contents!.Text);
        Assert.Equal("USD 0.99", popup._price!.Text);
        Assert.True(popup._buyButton!.ActiveSelf);

        popup.OnClickToBuy();
        Assert.Equal(coins, user.SoftCurrency);   // nothing before the payment answers
        Pay(approve: true);

        Assert.Equal([true], answers);
        Assert.Equal((coins + 10000, diamonds + 100), (user.SoftCurrency, user.HardCurrency));
        Assert.True(InGame.Weapon("Hawk").Owned);
        Assert.True(global::App.HasStartPack);
        Assert.False(popup.SceneObject.ActiveSelf);

        // A second success for the same pack (a repeated store answer) grants nothing and says so.
        using var capture = Log.Capture();
        // A new GiftPack object carries no memory of the first purchase, so the refusal must come
        // from the Offers record.
        new GiftPack(GiftPackData.For(GiftPackKind.StartPack)!, Offers).BuyApply(1);
        Assert.Equal(coins + 10000, user.SoftCurrency);
        Assert.Contains(capture.Messages(LogLevel.Warning), m => m.Contains("already granted", StringComparison.Ordinal));

        // An owned pack's popup still opens, but with a note in place of the buy button.
        popup.Show(null, true);
        Assert.False(popup._buyButton.ActiveSelf);
        Assert.True(popup._ownedNote!.ActiveSelf);
    }

    [Fact]
    public void A_refused_payment_grants_nothing_keeps_the_offer_open_and_closing_answers_no()
    {
        var coins = InGame.User.SoftCurrency;
        var (popup, answers) = Open<GiftVIPPopup>("TopBarGiftVIP");

        popup.OnClickToBuy();
        Pay(approve: false);
        Assert.True(popup.SceneObject.ActiveSelf);
        // A refusal is not an answer: the caller hears nothing until the popup is dismissed, and
        // then gets a single false.
        Assert.Empty(answers);

        popup.Dismiss();
        Assert.Equal([false], answers);
        Assert.Equal(coins, InGame.User.SoftCurrency);
        Assert.False(global::App.HasVIP);
        Assert.False(Offers.HasBought(GiftPackKind.VIP));
    }

    [Fact]
    public void A_daily_pack_sells_once_a_trusted_day_and_the_hub_button_returns_the_next_day()
    {
        var pack = GiftPackData.For(GiftPackKind.DailyCoins)!;
        Assert.True(Offers.Grant(pack));
        Assert.True(global::App.HasDailyCoinPackage);
        Assert.False(Offers.CanBuy(pack));
        // Grant checks for itself and returns false, so a second grant the same day is stopped
        // even when the caller skips CanBuy.
        Assert.False(Offers.Grant(pack));

        // A full day moves the clock to the next date whatever the time of day; the refresh then
        // follows before the flags are read.
        _game.Host.Clock.StartUtc += TimeSpan.FromDays(1);
        Offers.RefreshDailyPacks();

        Assert.True(Offers.CanBuy(pack));
        Assert.False(global::App.HasDailyCoinPackage);
    }

    [Fact]
    public void The_daily_packs_are_not_offered_in_the_ad_edition()
    {
        var popup = MenusPopups.Offer<GiftDailyDiamondPackPopup>(_popups, "HubDailyDiamonds");
        // Show is called as usual, but the popup declines to open and its object stays inactive.
        popup.Show(null, true);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_certificate_pays_its_win_bonus_for_thirty_days()
    {
        Assert.False(SniperCertificatePack.CheckCanGetReward());
        Offers.Grant(GiftPackData.For(GiftPackKind.SniperCertificate)!);
        Assert.True(SniperCertificatePack.CheckCanGetReward());

        // The end is exclusive: at exactly thirty days after the grant the bonus is already over.
        _game.Host.Clock.StartUtc += TimeSpan.FromDays(30);
        Assert.False(SniperCertificatePack.CheckCanGetReward());
    }

    [Fact]
    public void A_repeated_success_for_one_purchase_of_a_rebuyable_pack_grants_once()
    {
        var diamonds = InGame.User.HardCurrency;
        // The order is the GiftPack object itself. Its second BuyApply adds nothing, leaving +300,
        // while another object for the same pack adds 300 more, making +600. Reusing one object
        // for two purchases would lose the second.
        var purchase = new GiftPack(GiftPackData.For(GiftPackKind.MonthlyPack)!, Offers);

        purchase.BuyApply(1);
        purchase.BuyApply(1);
        Assert.Equal(diamonds + 300, InGame.User.HardCurrency);

        // A new purchase of the same pack is a new order and pays again.
        new GiftPack(GiftPackData.For(GiftPackKind.MonthlyPack)!, Offers).BuyApply(1);
        Assert.Equal(diamonds + 600, InGame.User.HardCurrency);
    }
}
