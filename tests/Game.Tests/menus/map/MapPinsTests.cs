/*
 * Builds the menus and checks the map's pins on their pages, or on bare scene objects where a pin
 * needs only a few parts. Progress tests set which levels are completed and then call
 * UpdateProgress by hand, while timer tests step the host so that the pin updates itself. Page
 * finds a city's page by number, inactive ones included, so pins can be examined without opening
 * the map. Regions, levels and App flags are shared state and have to be set before the call that
 * reads them.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The map's pins as the menus build them: which pages get pins, progress, the event hint, the gift offers and the investigation timer.</summary>
public sealed class MapPinsTests
{
    private static UserSelf.RegionList Regions => MenusFixture.User.Regions;

    private static Region Page(int number) =>
        EngineObject.FindObjectsOfType<Region>(includeInactive: true).Single(page => page.RegionNumber == number);

    [Fact]
    public void Only_later_cities_get_template_pins_one_per_anchored_kind_and_tapping_one_chooses_its_kind()
    {
        using var menus = new MenusFixture();
        var first = Page(0);
        var second = Page(1);

        // The first city's pins are its own, none copied under anchors.
        Assert.Empty(first.PinWayPoints);
        // Single also fails when a second pin is found, so a copied template on the first page
        // would show up here.
        Assert.Single(first.GetComponentsInChildren<MapMissionPinNormal>(includeInactive: true));
        foreach (var position in second.PinWayPoints)
            Assert.Equal(1, position.pinTransform!.ChildCount);
        Assert.IsType<MapMissionPinNormal>(second.GetPinWaypoint(Region.PinType.Main)!.SceneObject.GetComponentInChildren<MapMissionPin>(includeInactive: true));
        Assert.NotNull(second.GetPinWaypoint(Region.PinType.TimeEvent)!.SceneObject.GetComponentInChildren<MapTimeLimitedEventPin>(includeInactive: true));

        // The copied pins report to their own page.
        MenusFixture.Control.ShowScreenByName(MenusScene.MapScreen);
        menus.Host.Step(1.0);
        Regions[1].Unlock();
        Regions.Selected = Regions[1];
        // The selection starts on another kind, so the tap below must really change it to Special.
        Regions[1].SelectedLevelType = LevelData.Type.Repetition;
        second.GetPinWaypoint(Region.PinType.Special)!.SceneObject.GetComponentInChildren<Toggle>(includeInactive: true)!.OnClick();
        Assert.Equal(LevelData.Type.Special, Regions[1].SelectedLevelType);
    }

    [Fact]
    public void A_starter_pack_template_and_anchor_still_make_no_pin()
    {
        using var menus = new MenusFixture();
        var root = new SceneObject("Populator");
        // The root is inactive before any component is added, and Init is called by hand only once
        // the data, the anchor and the template are in place.
        root.SetActive(false);
        var populator = root.AddComponent<RegionsPinsPopulator>();
        var page = new SceneObject("Page");
        page.Transform.SetParent(root.Transform, false);
        var region = page.AddComponent<Region>();
        region._data = Regions[1];
        var anchor = new SceneObject("Anchor");
        anchor.Transform.SetParent(page.Transform, false);
        // Anchor and template agree on the kind, so a missing pin can't be put down to a missing
        // match between them.
        region.PinWayPoints = [new(anchor.Transform, Region.PinType.StarterPack)];
        populator._pinPrefabs = [new(new SceneObject("Template"), Region.PinType.StarterPack)];

        populator.Init();

        Assert.Equal(0, anchor.Transform.ChildCount);
    }

    /// <summary>
    /// Each row gives the missions won, whether the tutorials are on, the bar's fill and the done
    /// mark. The city has 15 main missions, so 3 won fill 3 / 15 = 0.2 of the bar.
    /// </summary>
    public static TheoryData<int, bool, float, bool> MainProgress => new()
    {
        { 3, false, 0.2f, false },
        // A finished line keeps its full bar until the Wanted tutorials are on.
        { 15, false, 1f, false },
        { 15, true, 1f, true },
    };

    [Theory]
    [MemberData(nameof(MainProgress))]
    public void The_main_pin_fills_with_the_won_share_and_marks_done_only_with_the_wanted_tutorials(int won, bool tutorials, float fill, bool done)
    {
        using var menus = new MenusFixture();
        var levels = Regions[0].NormalLevels;
        for (var i = 0; i < levels.Count; i++) levels[i].IsCompleted = i < won;
        global::App.ShouldShowWantedAggressiveTutorials = tutorials;
        var pin = Page(0).GetComponentInChildren<MapMissionPinNormal>(includeInactive: true)!;

        pin.UpdateProgress(Regions[0]);

        Assert.Equal(fill, pin._primaryProgress!.FillAmount, 3);
        // Bar and done mark exclude each other: exactly one of them is active in each row.
        Assert.Equal(!done, pin._primaryProgress.SceneObject.ActiveSelf);
        Assert.Equal(done, pin._progressDone!.ActiveSelf);
    }

    [Fact]
    public void The_special_pin_marks_each_won_operation_in_its_slot()
    {
        using var menus = new MenusFixture();
        var levels = Regions[0].SpecialLevels;
        // Wins are set with a gap, first and third, so a pin that merely counted them and filled
        // slots from the left would fail.
        for (var i = 0; i < levels.Count; i++) levels[i].IsCompleted = i is 0 or 2;
        var pin = Page(0).GetComponentInChildren<MapMissionPinSpecial>(includeInactive: true)!;

        pin.UpdateProgress(Regions[0]);

        Assert.Equal([true, false, true, false, false], pin._opsProgressCon.Select(slot => slot._progress!.ActiveSelf));
        Assert.All(pin._opsProgressCon, slot => Assert.False(slot._progressFill!.ActiveSelf));
    }

    /// <summary>
    /// The rows set the limit between mission numbers 5 and 6. An open second city shows the hint
    /// even at 0, and having entered the event hides it whatever else holds.
    /// </summary>
    [Theory]
    [InlineData(false, 5, false, false)]
    [InlineData(false, 6, false, true)]
    [InlineData(false, 0, true, true)]
    [InlineData(true, 6, true, false)]
    public void The_event_hint_waits_until_the_player_is_past_the_first_missions(bool entered, int topNumber, bool secondCityOpen, bool shown)
    {
        using var menus = new MenusFixture();
        var levels = Regions[0].NormalLevels;
        for (var i = 0; i < levels.Count; i++) levels[i].IsCompleted = i < topNumber;
        if (secondCityOpen) Regions[1].Unlock();
        // Confirms the setup: with the first topNumber levels completed, numbered from 0, the top
        // level is the one with that number.
        Assert.Equal(topNumber, levels.Top!.Number);

        Assert.Equal(shown, MapTimeLimitedEventPin.HintShown(entered, Regions));
    }

    /// <summary>
    /// The packs are tried in the order start, mid-game, sniper. The second row owns the sniper
    /// pack but not the mid-game one and still gets the mid-game offer, so a later pack doesn't
    /// skip an earlier one.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "GiftStartPackPopup")]
    [InlineData(true, false, true, "GiftMidGamePackPopup")]
    [InlineData(true, true, false, "GiftSniperPackPopup")]
    [InlineData(true, true, true, "GiftVIPPopup")]
    public void The_gift_pin_offers_the_next_pack_not_owned_then_vip(bool start, bool mid, bool sniper, string offered)
    {
        using var menus = new MenusFixture();
        var registry = PanelControl.Instance!;

        MapGiftPin.Offer(registry, start, mid, sniper);

        var popups = new PopupWindow?[] { registry._giftStartPackPopup, registry._giftMidGamePackPopup, registry._giftSniperPackPopup, registry._giftVIPPopup };
        // The active windows are compared as a whole list, so opening a second popup beside the
        // right one fails too.
        Assert.Equal([offered], popups.Where(p => p is { SceneObject.ActiveSelf: true }).Select(p => p!.GetType().Name));
    }

    [Fact]
    public void The_investigation_pin_shows_its_news_and_trusts_only_a_checked_clock()
    {
        using var menus = new MenusFixture();
        var wanted = global::App.WantedControl!;
        // The pin is built by hand with just the timer and the badge, the two parts these checks
        // read.
        var pin = new SceneObject("Wanted").AddComponent<MapMissionPinMostWanted>();
        pin._timer = new SceneObject("Timer").AddComponent<Label>();
        pin._badge = new SceneObject("Badge");
        menus.Host.StepFrames(1);
        Assert.False(pin._badge.ActiveSelf);
        Assert.Equal(Localization.Get("InvestigationReady"), pin._timer.Text);

        var card = wanted.Cards[0];
        // Two targets of the card are eliminated before the third is investigated; the
        // investigation is what brings up the badge and the countdown.
        card.Targets[0].Eliminate();
        card.Targets[1].Eliminate();
        wanted.Investigate(card.Targets[2]);
        menus.Host.StepFrames(1);
        Assert.True(pin._badge.ActiveSelf);
        // The expected text follows the state of the clock: the time left once it is validated,
        // otherwise the offline text. The test therefore holds in either state.
        Assert.Equal(AppDateTime.Validated ? Utils.FormatTimeSpanShorter(wanted.InvestigationTimeLeft) : Localization.Get("OfflineTopBar"), pin._timer.Text);
    }

    [Fact]
    public void Offline_the_pvp_pin_shows_the_network_tip_and_ends_the_map_tutorial()
    {
        using var menus = new MenusFixture();
        global::App.beTutorialMapPVP = true;
        // The network is replaced after the fixture has been built and before the tap, which is
        // when the pin must find it unreachable.
        PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.None };
        var pin = new SceneObject("PVP").AddComponent<MapPVPPin>();

        pin.OnClickToPVP();

        // The tutorial flag is cleared although the match can't be entered, and the fight type
        // stays Normal.
        Assert.False(global::App.beTutorialMapPVP);
        Assert.True(PanelControl.Instance!._networkingTips!.SceneObject.ActiveSelf);
        Assert.Equal(global::App.GameFightType.Normal, global::App.gameFightType);
    }
}
