/*
 * Checks that VIP is one membership however it is gained: through the store's item, through the
 * gift offer, or by watching enough videos. Each route must turn on App.HasVIP and close the
 * offer, and a purchase by one route must also close the other. VideoFixture supplies the game and
 * a video source whose result code the tests choose. The popup built in the constructor shows the
 * state and starts the videos.
 */
using Engine.Core;
using Engine.UI;
using Framework;
using Game.Tests.Ads;
using Menu;

namespace Game.Tests.Offer;

/// <summary>VIP as one membership: the store's pack and the offer on one pay item, and the VIP videos that earn it.</summary>
public sealed class VipMembershipTests : IDisposable
{
    private readonly VideoFixture _game = new();
    private readonly GiftVIPPopup _popup;

    public VipMembershipTests()
    {
        PopupTemplates.Register();
        var root = new SceneObject("Popups UI");
        root.AddComponent<UIRoot>();
        var popups = new SceneObject("Popups").Transform;
        popups.SetParent(root.Transform, false);
        new SceneObject("Registry").AddComponent<PanelControl>().popUpManager = popups.SceneObject.AddComponent<WindowManager>();
        UserAppraiseScoreManager.noNeedCharge = false;
        // Built after the popup parent and its window manager are in place; each test opens it
        // with Show when its own state is ready.
        _popup = MenusPopups.Offer<GiftVIPPopup>(popups, "TopBarGiftVIP");
    }

    public void Dispose() => _game.Dispose();

    private static global::Offers Offers => global::App.Offers!;

    private static GiftPackData VipOffer => GiftPackData.For(GiftPackKind.VIP)!;

    private static StoreItemPackData StoreVip => VideoFixture.User.VIP!;

    /// <summary>
    /// The route names only choose the branch below; all later checks are the same for both, which
    /// is what makes the two purchases equivalent.
    /// </summary>
    [Theory]
    [InlineData("store")]
    [InlineData("offer")]
    public void Whichever_route_buys_VIP_neither_sells_it_again_and_a_reload_keeps_it(string route)
    {
        Assert.False(global::App.HasVIP);
        Assert.True(Offers.CanBuy(VipOffer));
        Assert.Equal(global::Store.BuyResult.Succeeded, global::App.Store!.CanBuy(StoreVip, global::Store.Currency.Iap, 1));

        // The store route applies the purchase directly, without a payment dialog.
        if (route == "store") StoreVip.BuyApply(1);
        else Assert.True(Offers.Grant(VipOffer));

        Assert.True(global::App.HasVIP);
        Assert.False(Offers.CanBuy(VipOffer));
        Assert.False(Offers.Grant(VipOffer));
        Assert.Equal(global::Store.BuyResult.FailedIapAlreadyOwned, global::App.Store!.CanBuy(StoreVip, global::Store.Currency.Iap, 1));
        Assert.NotEqual(DateTime.MinValue, global::App.VIPBuyDateTime);

        // The sections are the ones older saves wrote: the store's purchase count and the offers' packs.
        var store = global::App.Store!.Save(new SaveDocument());
        var offers = Offers.Save(new SaveDocument());
        // Loading empty sections first wipes the membership. Without this step the final checks
        // would pass on state still in memory and prove nothing about the saved sections.
        global::App.Store.Load(new SaveObject(), new SaveDocument());
        Offers.Load(new SaveObject(), new SaveDocument());
        Assert.False(global::App.HasVIP);
        // Both sections are restored, because the purchase may be recorded in either one depending
        // on the route.
        global::App.Store.Load(store, new SaveDocument());
        Offers.Load(offers, new SaveDocument());
        Assert.True(global::App.HasVIP);
        Assert.False(Offers.CanBuy(VipOffer));

        // With VIP held, neither way of gaining it is offered: both the buy and the video button
        // are hidden.
        _popup.Show(null, true);
        Assert.False(_popup._buyButton!.ActiveSelf);
        Assert.False(_popup._videoButton!.ActiveSelf);
    }

    [Fact]
    public void Only_watched_VIP_videos_count_and_the_one_reaching_the_goal_grants_VIP_without_the_pack_contents()
    {
        var needed = VipMembership.VideosNeeded;
        // The steps below need at least one video that counts without reaching the goal.
        Assert.True(needed > 1);
        var answers = new List<bool>();
        var coins = VideoFixture.User.SoftCurrency;
        _popup.Show(answers.Add, true);
        Assert.True(_popup._videoButton!.ActiveSelf);
        Assert.Equal(Localization.Format("GiftVIPVideo", 0, needed), _popup._videoCaption!.Text);

        // The fixture answers at once, so the count can be read right after the click with no
        // frames stepped.
        _game.Videos.Code = AdPlayResultCode.Skipped;
        _popup.OnClickToWatchVideo();
        Assert.Equal(0, VideoFixture.User.VipVideoCount);

        _game.Videos.Code = AdPlayResultCode.Success;
        // Stops one short of the goal. With a goal of 3 it would run for i = 1 and 2, and the
        // caption would read 2 of 3.
        for (var i = 1; i < needed; i++) _popup.OnClickToWatchVideo();
        Assert.Equal(needed - 1, VideoFixture.User.VipVideoCount);
        Assert.False(global::App.HasVIP);
        Assert.Equal(Localization.Format("GiftVIPVideo", needed - 1, needed), _popup._videoCaption.Text);
        Assert.Empty(answers);

        // The last video does what a purchase does for the popup: it answers true and closes it.
        // The coins stay as they were, since only the membership is earned.
        _popup.OnClickToWatchVideo();
        Assert.True(global::App.HasVIP);
        Assert.Equal([true], answers);
        Assert.False(_popup.SceneObject.ActiveSelf);
        Assert.Equal(coins, VideoFixture.User.SoftCurrency);
        Assert.False(Offers.CanBuy(VipOffer));
        // Every video, the skipped one included, must be requested for the member site.
        Assert.All(_game.Videos.Positions, site => Assert.Equal((int)WatchVideoSite.Member, site));
    }
}
