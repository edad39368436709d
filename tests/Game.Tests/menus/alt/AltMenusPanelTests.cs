/*
 * Boots the alternative menus through AltMenusFixture and checks what their panels do at the edges
 * of navigation and offers. xUnit builds the class anew for every test case, so each starts from a
 * freshly booted game resting on the title panel. A test first arranges global state or the open
 * list, then taps buttons or calls a panel's handler, and finally compares PanelOpenList,
 * visibility, currency or the recorded ad positions. The order matters: state a panel reads while
 * opening has to be in place before the tap that opens it.
 */
using Engine.Core;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The alternative menus' panels: back along an empty path, the quit question over a panel, the hub's offers, the title's video and the map's interstitial.</summary>
public sealed class AltMenusPanelTests : IDisposable
{
    private readonly AltMenusFixture _alt = new();

    public void Dispose() => _alt.Dispose();

    private static AltPanelManager Panels => AltMenusFixture.Panels;

    [Theory]
    [InlineData(PanelHub.PanelName)]
    [InlineData(PanelArsenal.PanelName)]
    public void Backing_out_of_a_panel_with_nothing_before_it_opens_the_title(string name)
    {
        // The title is taken out of the path first, so the panel opens as the sole entry and its
        // back button has nothing to return to. Were the title still listed, going back would
        // reach it by the ordinary route and the fallback would go untested.
        Panels.RemovePanelPath(PanelHome.PanelName);
        Panels.OpenPanel(name, PanelEnum.Base, true);
        _alt.Host.Step(1.0);
        Assert.Equal([name], Panels.PanelOpenList);

        _alt.Tap(name, "BackButton");

        Assert.Equal([PanelHome.PanelName], Panels.PanelOpenList);
        Assert.True(AltMenusFixture.Shown(PanelHome.PanelName));
        Assert.False(AltMenusFixture.Shown(name));
    }

    [Fact]
    public void Leaving_the_quit_question_leaves_the_panel_under_it_as_it_was()
    {
        _alt.Tap(PanelHome.PanelName, "StartButton");
        var hub = AltMenusFixture.Panel<PanelHub>(PanelHub.PanelName);
        var shows = 0;
        // Subscribed once the hub is already open, so the count covers only shows raised by the
        // quit question. Zero at the end means the hub stayed up throughout and was not shown
        // afresh.
        hub.WillShow += _ => shows++;

        PanelQuit.Show();
        _alt.Host.Step(1.0);
        Assert.True(AltMenusFixture.Shown(PanelQuit.PanelName) && AltMenusFixture.Shown(PanelHub.PanelName));
        _alt.Tap(PanelQuit.PanelName, "Frame/StayButton");

        Assert.Equal([PanelHome.PanelName, PanelHub.PanelName], Panels.PanelOpenList);
        Assert.Equal((false, true, 0), (AltMenusFixture.Shown(PanelQuit.PanelName), AltMenusFixture.Shown(PanelHub.PanelName), shows));
    }

    [Theory]
    [InlineData(APP_Version.AdEdition, false, false)]
    [InlineData(APP_Version.PaidOnlyEdition, true, false)]
    [InlineData(APP_Version.DomesticAndroid, false, true)]
    [InlineData(APP_Version.IOS, true, true)]
    [InlineData(APP_Version.DomesticAndroidPromo, false, false)]
    public void The_hub_offers_the_daily_packs_not_bought_today_in_every_edition(APP_Version edition, bool coinsBought, bool diamondsBought)
    {
        // Edition, flag and purchases are all set before the tap below opens the hub, since the
        // assertions look at the hub as it opened.
        new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = edition;
        UserAppraiseScoreManager.noNeedCharge = true;
        (global::App.HasDailyCoinPackage, global::App.HasDailyDiamondPackage) = (coinsBought, diamondsBought);
        _alt.Tap(PanelHome.PanelName, "StartButton");
        var hub = AltMenusFixture.Panel<PanelHub>(PanelHub.PanelName);

        Assert.True(UserAppraiseScoreManager.noNeedCharge);
        // A button is active exactly when its pack is not bought: the PaidOnlyEdition row has
        // coins bought and diamonds not, giving (false, true).
        Assert.Equal((!coinsBought, !diamondsBought), (hub._btnGiftDailyCoin!.ActiveSelf, hub._btnGiftDailyDiamond!.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_title_shows_the_video_reward_only_for_a_video_watched_to_the_end(bool watched)
    {
        // The scripted result replaces real playback and must be installed before the click that
        // asks for a video.
        Game.Tests.Ads.ScriptedVideos.Install(code: watched ? AdPlayResultCode.Success : AdPlayResultCode.Unknown);
        var diamonds = InGame.User.HardCurrency;

        AltMenusFixture.Panel<PanelHome>(PanelHome.PanelName).OnClickToWatchVideo();
        _alt.Host.Step(1.0);

        Assert.Equal(watched, PanelControl.Instance!._getRewardPop!.SceneObject.ActiveSelf);
        Assert.Equal(watched, InGame.User.HardCurrency > diamonds);
    }

    [Theory]
    [InlineData(UserScoreGrade.DefaultPayer, false)]
    [InlineData(UserScoreGrade.AdForcedPopupUser, true)]
    [InlineData(UserScoreGrade.ForcedPopupUser, true)]
    public void The_map_opens_with_an_interstitial_only_for_forced_popup_players(UserScoreGrade grade, bool shown)
    {
        UserAppraiseScoreManager.Grade = grade;
        _alt.Tap(PanelHome.PanelName, "StartButton");

        // Installed after the hub is open, so Positions holds only what the tap into the map
        // requests: one OpeningAdSite entry for the two forced popup grades, an empty list for
        // DefaultPayer.
        var videos = Game.Tests.Ads.ScriptedVideos.Install();
        _alt.Tap(PanelHub.PanelName, "StartButton");

        Assert.True(AltMenusFixture.Shown(PanelMissionsMap.PanelName));
        Assert.Equal(shown ? [PanelMissionsMap.OpeningAdSite] : [], videos.Positions);
    }
}
