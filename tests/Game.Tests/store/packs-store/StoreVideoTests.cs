/*
 * Drives the store's popups and BuyPanel against a fixture whose ad network gives a chosen answer
 * and records the position of each show. The constructor builds a small popup tree and fills a
 * PanelControl with it, since the code under test opens its popups through that registry. Each
 * test then sets the player's grade or the ad's answer, presses a button, and reads the purse, the
 * popups' active state and the recorded positions.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Ads;
using Menu;

namespace Game.Tests.Store;

/// <summary>The video buttons of the store's popups, and where a shortfall of coins leads.</summary>
public sealed class StoreVideoTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game is up before any template or
    /// popup is made.
    /// </summary>
    private readonly VideoFixture _game = new();
    private readonly Transform _popups;
    private readonly PanelControl _registry;

    /// <summary>
    /// The popups hang under one transform, which also carries the WindowManager the registry uses.
    /// The templates are registered before the registry is filled.
    /// </summary>
    public StoreVideoTests()
    {
        PopupTemplates.Register();
        TopBarTemplates.Register();
        var root = new SceneObject("Popups UI");
        root.AddComponent<UIRoot>();
        _popups = new SceneObject("Popups").Transform;
        _popups.SetParent(root.Transform, false);
        _registry = new SceneObject("Registry").AddComponent<PanelControl>();
        _registry.popUpManager = _popups.SceneObject.AddComponent<WindowManager>();
        TopBarTemplates.FillRegistry(_registry, _popups);
        // The reward popup is put in its slot by hand; the energy test reads its active state to
        // tell whether a reward was announced.
        _registry._getRewardPop = MenusPopups.Reward(_popups);
    }

    public void Dispose() => _game.Dispose();

    private static UserSelf.Profile User => VideoFixture.User;

    /// <summary>An ad network that answers every show twice, as a faulty one might.</summary>
    private sealed class TwiceAnswering : IAdShows
    {
        public void CheckIsVideoReady(Action<bool> callback) => callback(true);

        /// <summary>
        /// Both answers come inside the same call, so the second arrives when the first has already
        /// been handled, with no frame in between.
        /// </summary>
        public void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int> resultCB)
        {
            resultCB(true, PushType.Video, AdPlayResultCode.Success, 0);
            resultCB(true, PushType.Video, AdPlayResultCode.Success, 0);
        }
    }

    /// <summary>
    /// The paid column serves as a factor for the energy, as the expected watch count and as
    /// whether the reward popup opens. A null answer selects the network that answers twice.
    /// </summary>
    [Theory]
    [InlineData(false, AdPlayResultCode.Success, 1)]
    [InlineData(false, AdPlayResultCode.Skipped, 0)]
    [InlineData(false, null, 1)] // a network that answers twice pays once
    [InlineData(true, AdPlayResultCode.Success, 1)]
    [InlineData(true, AdPlayResultCode.NoData, 0)]
    public void An_out_of_energy_video_pays_its_energy_once_and_only_when_watched(bool pvp, AdPlayResultCode? answer, int paid)
    {
        var type = pvp ? WatchVideoType.RefillPVPEnergy : WatchVideoType.RefillEnergy;
        // The amount comes from the game's own reward table, so a change of balance doesn't break
        // the test; Single fails if the reward ever has more than one entry.
        var points = VideoFixture.Ads.GetWatchVideoReward(type).Single().count;
        // Replacing Shows bypasses the recording network, which is why the positions are checked
        // only when an answer is given.
        if (answer is { } code) _game.Videos.Code = code;
        else VideoFixture.Ads.Shows = new TwiceAnswering();
        (User.Energy, User.PVPEnergy) = (0, 0);

        if (pvp)
        {
            _registry._notEnoughPVPEnergyPopup!.Show();
            _registry._notEnoughPVPEnergyPopup.OnClickToWatchVideo();
        }
        else
        {
            _registry._notEnouthEnergy!.Show();
            _registry._notEnouthEnergy.OnClickToWatchVideo();
        }

        Assert.Equal(paid * points, pvp ? User.PVPEnergy : User.Energy);
        // The other energy bar must stay at 0, which catches a reward paid to the wrong mode.
        Assert.Equal(0, pvp ? User.Energy : User.PVPEnergy);
        // A skipped or unavailable video must not use up a watch, and a double answer must count
        // as one.
        Assert.Equal(paid, VideoFixture.Ads.GetWatchVideoSaveTimes(type));
        Assert.Equal(paid == 1, _registry._getRewardPop!.SceneObject.ActiveSelf);
        if (answer is not null) Assert.Equal([(int)WatchVideoSite.NotEnoughEnergy], _game.Videos.Positions);
    }

    /// <summary>
    /// UpsellFor is a plain mapping from grade to offer, so no panel is needed. A changed or new
    /// grade should get its row here.
    /// </summary>
    [Theory]
    [InlineData(UserScoreGrade.HighPayer, BuyPanel.Upsell.CoinPacks)]
    [InlineData(UserScoreGrade.MidPayer, BuyPanel.Upsell.CoinPacks)]
    [InlineData(UserScoreGrade.DefaultPayer, BuyPanel.Upsell.MonthlyCard)]
    [InlineData(UserScoreGrade.LowPayer, BuyPanel.Upsell.DiscountPack)]
    [InlineData(UserScoreGrade.AdOnlyUser, BuyPanel.Upsell.VideoBonus)]
    [InlineData(UserScoreGrade.AdForcedPopupUser, BuyPanel.Upsell.VideoBonus)]
    [InlineData(UserScoreGrade.ForcedPopupUser, BuyPanel.Upsell.VideoBonus)]
    [InlineData(UserScoreGrade.PayOnlyUser, BuyPanel.Upsell.CoinPacks)]
    [InlineData(UserScoreGrade.IOS, BuyPanel.Upsell.CoinPacks)]
    public void Each_value_grade_has_its_coin_upsell(UserScoreGrade grade, BuyPanel.Upsell upsell) =>
        Assert.Equal(upsell, BuyPanel.UpsellFor(grade));

    /// <summary>
    /// Of these grades only the two forced-popup ones record a show at UpsellAdSite; LowPayer and
    /// AdOnlyUser get their offer without the interstitial.
    /// </summary>
    [Theory]
    [InlineData(UserScoreGrade.LowPayer, false)]
    [InlineData(UserScoreGrade.AdOnlyUser, false)]
    [InlineData(UserScoreGrade.AdForcedPopupUser, true)]
    [InlineData(UserScoreGrade.ForcedPopupUser, true)]
    public void A_coin_upsell_opens_with_an_interstitial_only_for_forced_popup_players(UserScoreGrade grade, bool shown)
    {
        UserAppraiseScoreManager.AssignedGrade = grade;
        var panel = new SceneObject("Panel").AddComponent<BuyPanel>();
        // The price of 50,000,000 is far above what the player holds, so the purchase is bound to
        // end in a shortfall.
        panel.Item = new StoreItemPackData("pack-test-dearer", [new StoreItemPackData.PackItem(User.HardCurrencyData, 1)], 50_000_000, null, null);

        panel.BuySoftCurrency(null);

        Assert.Equal(shown, _game.Videos.Positions.Contains(BuyPanel.UpsellAdSite));
    }

    [Fact]
    public void A_small_payer_short_of_coins_sees_the_discount_pack_then_once_it_is_bought_the_coin_tab_with_its_free_video()
    {
        // The ad edition sells no discount packs.
        new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = APP_Version.DomesticAndroid;
        UserAppraiseScoreManager.AssignedGrade = UserScoreGrade.LowPayer;
        _registry._giftCoinDiscountPack = MenusPopups.Offer<GiftCoinDiscountPackPopup>(_popups, "GiftCoinDiscountPackTitle");
        var panel = new SceneObject("Panel").AddComponent<BuyPanel>();
        panel.Item = new StoreItemPackData("pack-test-dear", [new StoreItemPackData.PackItem(User.HardCurrencyData, 1)], 50_000_000, null, null);
        var results = new List<global::Store.BuyResult>();

        panel.BuySoftCurrency(results.Add);
        // The first shortfall leads to the discount pack alone; the coin tab must stay closed
        // while that pack can still be offered.
        Assert.True(_registry._giftCoinDiscountPack.SceneObject.ActiveSelf);
        Assert.False(_registry._packStore!.SceneObject.ActiveSelf);

        _registry._giftCoinDiscountPack.Dismiss();
        // Granting the pack directly marks it as bought without going through a payment, so the
        // next shortfall has to pick another offer.
        global::App.Offers!.Grant(_registry._giftCoinDiscountPack.Pack!);
        // Read after the grant, so that coins from the pack itself aren't mistaken for a change
        // made by the purchase or the video.
        var coins = User.SoftCurrency;
        panel.BuySoftCurrency(results.Add);

        // Each press answers the caller once with the failure, even though an offer opens as well.
        Assert.Equal([global::Store.BuyResult.FailedNotEnoughCurrency, global::Store.BuyResult.FailedNotEnoughCurrency], results);
        Assert.Equal(coins, User.SoftCurrency);
        Assert.True(_registry._packStore.SceneObject.ActiveSelf);
        Assert.Equal((PacksStore.Category.SoftCurrency, true), (_registry._packStore.SelectedCategory, _registry._packStore.ForShortfall));
        var video = _registry._packStore.Transform.Find("Frame")!.Find("Video");
        Assert.NotNull(video);

        video.SceneObject.GetComponent<Button>()!.Clicked.Invoke();
        Assert.Equal([(int)WatchVideoSite.NotEnoughCoinsPopup], _game.Videos.Positions);
        // Only a rise is checked, so the size of the video's reward may change freely.
        Assert.True(User.SoftCurrency > coins);
    }

    [Fact]
    public void Without_payments_a_watched_video_grants_the_starter_pack_once_and_a_skipped_one_nothing()
    {
        var popup = MenusPopups.Offer<GiftStartPackPopup>(_popups, "MapGiftStartPack");
        // noNeedCharge is static, so the test sets it for both cases instead of relying on its
        // current value. While it is false the popup hides its video button.
        UserAppraiseScoreManager.noNeedCharge = false;
        popup.Show(null, true);
        Assert.False(popup._videoButton!.ActiveSelf);

        UserAppraiseScoreManager.noNeedCharge = true;
        var answers = new List<bool>();
        var coins = User.SoftCurrency;
        popup.Show(answers.Add, true);
        Assert.True(popup._videoButton.ActiveSelf);
        // A skipped video grants nothing and doesn't answer either: the list of answers later
        // holds just the one true from the watched video.
        _game.Videos.Code = AdPlayResultCode.Skipped;
        popup.OnClickToWatchVideo();
        Assert.Equal(coins, User.SoftCurrency);
        Assert.False(global::App.HasStartPack);

        _game.Videos.Code = AdPlayResultCode.Success;
        popup.OnClickToWatchVideo();
        Assert.True(global::App.HasStartPack);
        Assert.Equal([true], answers);
        var granted = User.SoftCurrency;
        Assert.True(granted > coins);

        // With the pack owned, the button is hidden and even a direct call to its handler changes
        // nothing.
        popup.Show(null, true);
        popup.OnClickToWatchVideo();
        Assert.False(popup._videoButton.ActiveSelf);
        Assert.Equal(granted, User.SoftCurrency);
        // Two shows, the skipped and the watched one; the third press never reached the ad
        // network.
        Assert.Equal([(int)WatchVideoSite.ForcedVideo, (int)WatchVideoSite.ForcedVideo], _game.Videos.Positions);
    }
}
