/*
 * Tests which popup the menus open by themselves. `ChoosePopup` is called directly with a screen,
 * a set of facts and a configuration, and `VideoBonusOffered` with the ad settings that feed one
 * of those facts. Two more tests boot the game, win some levels and show the hub or the map, to
 * see that the chosen popup really opens and what closing it leads to.
 */
using Game.Tests.Menus;
using Menu;
using static Menu.TutorialPopups;

namespace Game.Tests.Engagement;

/// <summary>The menu-flow director's choice of popup for a screen, and the choice played in the booted menus.</summary>
public sealed class MenuFlowTests
{
    /// <summary>
    /// Shared by the tests and never changed; a test that needs other switches builds its own
    /// configuration.
    /// </summary>
    private static readonly MenuFlowConfig _defaults = new();

    /// <summary>
    /// On the hub the comeback gift goes before the daily bonus, and on the map the daily bonus
    /// goes before the video. The hub does not offer the video even when nothing else is waiting, a
    /// blocking tutorial silences everything, and the home and other screens open nothing.
    /// </summary>
    public static TheoryData<MenuFlowScreen, bool, bool, bool, bool, MenuFlowPopup> Cases => new()
    {
        // screen, tutorial blocks, comeback gift, daily bonus, video offered: popup
        { MenuFlowScreen.Hub, false, true, true, true, MenuFlowPopup.ComebackGift },
        { MenuFlowScreen.Hub, false, false, true, true, MenuFlowPopup.DailyBonus },
        { MenuFlowScreen.Map, false, false, true, true, MenuFlowPopup.DailyBonus },
        { MenuFlowScreen.Hub, false, false, false, true, MenuFlowPopup.None },
        { MenuFlowScreen.Map, false, false, false, true, MenuFlowPopup.VideoBonus },
        { MenuFlowScreen.Map, false, false, false, false, MenuFlowPopup.None },
        { MenuFlowScreen.Map, true, true, true, true, MenuFlowPopup.None },
        { MenuFlowScreen.Home, false, true, true, true, MenuFlowPopup.None },
        { MenuFlowScreen.Other, false, true, true, true, MenuFlowPopup.None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_director_picks_one_popup_for_a_screen(MenuFlowScreen screen, bool blocks, bool gift, bool bonus, bool video, MenuFlowPopup expected) =>
        Assert.Equal(expected, ChoosePopup(screen, new MenuFlowFacts(blocks, gift, bonus, () => video), _defaults));

    [Fact]
    public void A_popup_already_shown_in_the_visit_or_switched_off_gives_way_and_the_video_is_asked_only_when_it_could_win()
    {
        var asked = 0;
        // The video is passed as a function and not as a value, so the test can count how often
        // the director asks.
        bool Video()
        {
            asked++;
            return true;
        }
        // The daily bonus is waiting but already shown in this visit: the hub is left with
        // nothing, while the map falls through to the video.
        var shown = new MenuFlowFacts(false, false, true, Video) { ShownThisVisit = new HashSet<MenuFlowPopup> { MenuFlowPopup.DailyBonus } };
        Assert.Equal(MenuFlowPopup.None, ChoosePopup(MenuFlowScreen.Hub, shown, _defaults));
        Assert.Equal(MenuFlowPopup.VideoBonus, ChoosePopup(MenuFlowScreen.Map, shown, _defaults));
        var off = new MenuFlowConfig { ShowDailyBonusPopup = false, ShowVideoBonusPopup = false };
        Assert.Equal(MenuFlowPopup.None, ChoosePopup(MenuFlowScreen.Map, new MenuFlowFacts(false, false, true, Video), off));
        Assert.Equal(MenuFlowPopup.DailyBonus, ChoosePopup(MenuFlowScreen.Map, new MenuFlowFacts(false, false, true, Video), _defaults));
        // Of the four choices only the map with the bonus already shown asked. The hub has no
        // video, the switched-off video is not worth asking about, and in the last choice the
        // daily bonus wins first.
        Assert.Equal(1, asked);
    }

    [Fact]
    public void The_hub_greets_a_player_back_on_a_later_day_with_the_calendar_once_a_visit()
    {
        using var game = new RestartingGame();
        using (var first = game.Boot())
        {
            foreach (var level in global::App.User!.Regions[0].NormalLevels.Take(3)) level.Win();
            // The first day: the calendar waits behind its tile.
            ShowHub(first);
            Assert.False(MenusFixture.Shown(Calendar.SceneObject));
            Assert.True(global::App.DailyBonus!.CanCollect);
            // Saved explicitly, so the second run finds the levels won and knows of the first day.
            global::App.SaveGame();
            first.Engine.Quit();
        }

        using var later = game.Boot(TimeSpan.FromDays(1));
        ShowHub(later);
        Assert.True(MenusFixture.Shown(Calendar.SceneObject));
        // The calendar is closed without collecting, so the prize is still waiting when the hub
        // comes back; only the memory of this visit keeps the popup away.
        Calendar.Dismiss();
        later.Step(1.0);
        MenusFixture.Control.GoBack();
        later.Step(1.0);
        ShowHub(later);
        Assert.False(MenusFixture.Shown(Calendar.SceneObject));
        // The cloud save must hold the very popups object that is in the scene.
        Assert.Same(Engine.Core.EngineObject.FindObjectOfType<TutorialPopups>(), global::App.CloudSave!.TutorialPopups);
    }

    // Each case: the kind's daily limit (-1 unlimited), plays counted today, whether the ad server still
    // grants plays, whether a video is ready, whether the menus offer the bonus at all: whether the map offers the video.
    [Theory]
    [InlineData(-1, 40, true, true, true, true)]
    [InlineData(3, 2, true, true, true, true)]
    [InlineData(3, 3, true, true, true, false)]
    [InlineData(3, 0, false, true, true, false)]
    [InlineData(3, 0, true, false, true, false)]
    [InlineData(-1, 0, true, true, false, false)]
    public void The_video_bonus_is_offered_while_its_kind_has_plays_left(int limit, int counted, bool serverGrants, bool ready, bool onMenu, bool offered)
    {
        using var game = new Data.InGame();
        // The scripted videos decide whether one is ready, so no ad is needed.
        Ads.ScriptedVideos.Install(ready);
        var ads = ADControl.instance;
        var config = ads.GetWatchVideoConfig(WatchVideoType.MainScreenPopupVideo)!;
        (config.MaxShowTimes, config.saveShowTimes, ads.BeServerHasWatchTime) = (limit, counted, serverGrants);
        UserAppraiseScoreManager.Grade = UserScoreGrade.DefaultPayer;

        Assert.Equal(offered, VideoBonusOffered(onMenu, ads));
    }

    [Fact]
    public void Turning_the_map_s_video_bonus_down_asks_for_the_forced_interstitial()
    {
        using var game = new Data.InGame();
        foreach (var level in global::App.User!.Regions[0].NormalLevels.Take(9)) level.Win();
        UserAppraiseScoreManager.Grade = UserScoreGrade.DefaultPayer;
        var videos = Ads.ScriptedVideos.Install();
        MenusFixture.Control.ShowScreenByName(MenusScene.MapScreen);
        game.Host.Step(1.0);
        var bonus = Engine.Core.EngineObject.FindObjectOfType<VideoBonusPopup>()!;
        // The map has to have opened the popup by itself, since the close click below is only
        // meaningful on a shown one.
        Assert.True(MenusFixture.Shown(bonus.SceneObject));

        bonus.OnClickToClose();

        // Exactly one video is requested, at the forced interstitial's position; the bonus video
        // itself is not played.
        Assert.Equal([(int)WatchVideoSite.ForcedInterstitial], videos.Positions);
    }

    /// <summary>
    /// Inactive objects are included, so the popup is found while it is closed, as the negative
    /// checks need.
    /// </summary>
    private static DailyBonusPopup Calendar => Engine.Core.EngineObject.FindObjectOfType<DailyBonusPopup>(includeInactive: true)!;

    private static void ShowHub(Engine.Hosting.TestHost host)
    {
        MenusFixture.Control.ShowScreenByName(MenusScene.HubScreen);
        // Lets the screen change finish and the director open its choice before the test looks.
        host.Step(1.0);
    }
}
