/*
 * Checks which popup the menu flow opens on a screen. The first two tests call ChoosePopup
 * directly with made-up facts and need no running game; the last one boots the game on two
 * successive days and watches the daily bonus calendar on the hub.
 */
using Game.Tests.Menus;
using Menu;
using static Menu.TutorialPopups;

namespace Game.Tests.Engagement;

/// <summary>The menu-flow director's choice of popup for a screen, and the choice played in the booted menus.</summary>
public sealed class MenuFlowTests
{
    private static readonly MenuFlowConfig _defaults = new();

    /// <summary>
    /// Read in order, the rows give the priority: the comeback gift, then the daily bonus, then the
    /// video, which appears on the map but not on the hub. A blocking tutorial or any other screen
    /// gives no popup, whatever is on offer.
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
        // Counts how often the video offer is queried. Of the four choices below, only the second
        // gets as far as asking: the hub has no video, the third has it switched off, and in the
        // last the daily bonus wins first. Hence 1.
        var asked = 0;
        bool Video()
        {
            asked++;
            return true;
        }
        var shown = new MenuFlowFacts(false, false, true, Video) { ShownThisVisit = new HashSet<MenuFlowPopup> { MenuFlowPopup.DailyBonus } };
        Assert.Equal(MenuFlowPopup.None, ChoosePopup(MenuFlowScreen.Hub, shown, _defaults));
        Assert.Equal(MenuFlowPopup.VideoBonus, ChoosePopup(MenuFlowScreen.Map, shown, _defaults));
        var off = new MenuFlowConfig { ShowDailyBonusPopup = false, ShowVideoBonusPopup = false };
        Assert.Equal(MenuFlowPopup.None, ChoosePopup(MenuFlowScreen.Map, new MenuFlowFacts(false, false, true, Video), off));
        Assert.Equal(MenuFlowPopup.DailyBonus, ChoosePopup(MenuFlowScreen.Map, new MenuFlowFacts(false, false, true, Video), _defaults));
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
            // A bonus is ready on the first day as well, so the calendar stayed closed by choice
            // and not for want of a reward.
            Assert.True(global::App.DailyBonus!.CanCollect);
            // Without this save the second boot would start as a new player, and the later day
            // would not count as a return.
            global::App.SaveGame();
            first.Engine.Quit();
        }

        using var later = game.Boot(TimeSpan.FromDays(1));
        ShowHub(later);
        Assert.True(MenusFixture.Shown(Calendar.SceneObject));
        Calendar.Dismiss();
        later.Step(1.0);
        // Leaves the hub and enters it again within the same boot. That does not start a new
        // visit, so the calendar must stay closed the second time.
        MenusFixture.Control.GoBack();
        later.Step(1.0);
        ShowHub(later);
        Assert.False(MenusFixture.Shown(Calendar.SceneObject));
        Assert.Same(Engine.Core.EngineObject.FindObjectOfType<TutorialPopups>(), global::App.CloudSave!.TutorialPopups);
    }

    /// <summary>
    /// Looked up on every use, since each boot builds its own menus, and inactive objects are
    /// included so that a closed calendar is still found.
    /// </summary>
    private static DailyBonusPopup Calendar => Engine.Core.EngineObject.FindObjectOfType<DailyBonusPopup>(includeInactive: true)!;

    /// <summary>
    /// Steps one second after the switch, so the screen change and any popup it brings have
    /// happened before the caller looks.
    /// </summary>
    private static void ShowHub(Engine.Hosting.TestHost host)
    {
        MenusFixture.Control.ShowScreenByName(MenusScene.HubScreen);
        host.Step(1.0);
    }
}
