/*
 * Tests Control, the menus navigator, in the scene that NavigatorFixture builds. Tests move it
 * with ShowScreen and GoBack, or with the back key, which is also held back by popups, a hidden
 * back button, a match or a tutorial flag. Results are read from CurrentScreen, from the name of
 * the one visible window and from the ScreenChanged calls collected in Changes. At the bottom of
 * the stack CurrentScreen is null while the first screen is visible, so the two have to be checked
 * separately.
 */
using Engine;
using Menu;

namespace Game.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Showing_a_deeper_stacked_screen_drops_it_and_all_above_and_back_from_an_empty_stack_shows_the_first_screen()
    {
        using var menus = new NavigatorFixture();
        // After these four, Arsenal is current with Hub, Upgrades and Categories stacked below it.
        // Showing Upgrades again cuts the stack down to Hub instead of adding a second Upgrades.
        foreach (var name in new[] { "Hub", "Upgrades", "Categories", "Arsenal" }) menus.Control.ShowScreen(menus[name]);

        menus.Control.ShowScreen(menus["Upgrades"]);
        Assert.Equal(("Upgrades", "Upgrades"), (menus.Control.CurrentScreen!.SceneObject.Name, menus.Visible));

        // The arsenal, once current, was not pushed: back goes to the hub, then to the first screen.
        menus.Changes.Clear();
        menus.Control.GoBack();
        Assert.Same(menus["Hub"], menus.Control.CurrentScreen);
        menus.Control.GoBack();
        Assert.Null(menus.Control.CurrentScreen);
        Assert.Equal("First", menus.Visible);
        Assert.Equal([menus["Hub"], menus["First"]], menus.Changes);

        // With nothing left to go back to, the call still raises ScreenChanged, so the count goes
        // from 2 to 3 while the visible screen stays the same.
        menus.Control.GoBack();
        Assert.Equal(("First", 3), (menus.Visible, menus.Changes.Count));
    }

    [Fact]
    public void Showing_the_current_screen_changes_nothing_but_the_hub_buttons_still_log_their_clicks()
    {
        using var menus = new NavigatorFixture();
        menus.Control.ShowScreen(menus["Upgrades"]);
        menus.Changes.Clear();
        // Created after the first show, so it is checked against the three calls below: three
        // clicks are logged, but only the first call for Map changes the screen.
        var publisher = new Game.Tests.AnalyticsTests.RecordingPublisher();

        menus.Control.ShowScreen(menus["Upgrades"]);
        menus.Control.ShowScreen(menus["Map"]);
        menus.Control.ShowScreen(menus["Map"]);

        Assert.Equal([menus["Map"]], menus.Changes);
        // The page is logged as Hub in each entry although the hub screen was never shown in this
        // test. The ids are compared in their escaped JSON form, so a change in how the serializer
        // escapes text would fail here.
        Assert.Equal(
            [
                """{"id":"\u5347\u7ea7\u6309\u94ae","pageId":"Hub"}""",
                """{"id":"\u5f00\u59cb\u4efb\u52a1","pageId":"Hub"}""",
                """{"id":"\u5f00\u59cb\u4efb\u52a1","pageId":"Hub"}""",
            ],
            publisher.GameLogs("click"));
    }

    /// <summary>
    /// Each row gives the answers of the two chained members, the override's answer if there is
    /// one, and whether the navigator goes back. In the first row false then true lets it through,
    /// as the last answer counts; in the fourth the override's false stops it although both members
    /// say true.
    /// </summary>
    [Theory]
    [InlineData(false, true, null, true)]
    [InlineData(true, false, null, false)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, false, false)]
    public void Chained_vetoes_answer_with_their_last_member_and_the_override_is_asked_instead(bool first, bool last, bool? over, bool wentBack)
    {
        using var menus = new NavigatorFixture();
        menus.Control.ShowScreen(menus["Hub"]);
        var asked = new List<string>();
        // Invoking a combined delegate runs its members in order and returns the value of the
        // last, so both names are recorded even when the first answers false.
        Func<bool> chain = () => { asked.Add("first"); return first; };
        chain += () => { asked.Add("last"); return last; };
        menus.Control.CanGoBack = chain;
        if (over is { } answer) menus.Control.CanGoBackOverride = () => { asked.Add("override"); return answer; };

        menus.Control.GoBack();

        // Only the hub was shown, so a back that succeeds leaves no current screen, and null here
        // means it went back.
        Assert.Equal(wentBack, menus.Control.CurrentScreen is null);
        Assert.Equal(over is null ? ["first", "last"] : ["override"], asked);
    }

    [Fact]
    public void Starting_on_the_arsenal_builds_hub_categories_arsenal_and_the_back_key_walks_down_to_the_quit_confirmation()
    {
        using var menus = new NavigatorFixture(global::App.MenusScreen.Arsenal);
        Assert.Equal("Arsenal", menus.Visible);
        Assert.Equal("Arsenal", Analytics.RelevantScreen);

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            menus.PressBack();
            seen.Add(menus.Visible);
        }
        Assert.Equal(["Categories", "Hub", "First"], seen);
        Assert.False(menus.QuitConfirm.SceneObject.ActiveSelf);

        // The three presses above used up the stack built at startup. Only this fourth press, made
        // with the first screen already showing, opens the confirmation, and it leaves that screen
        // visible beneath.
        menus.PressBack();
        Assert.True(menus.QuitConfirm.SceneObject.ActiveSelf);
        Assert.Equal("First", menus.Visible);
    }

    /// <summary>
    /// PVP needs the network: online it opens over Hub and Map, offline the navigator stops at Map
    /// over Hub. The last column lists the screens underneath from the bottom up.
    /// </summary>
    [Theory]
    [InlineData(global::App.MenusScreen.PVP, true, "PVP", new[] { "Hub", "Map" })]
    [InlineData(global::App.MenusScreen.PVP, false, "Map", new[] { "Hub" })]
    [InlineData(global::App.MenusScreen.MissionUpgrades, true, "Upgrades", new[] { "Hub" })]
    [InlineData(global::App.MenusScreen.Default, true, "First", new string[0])]
    public void The_startup_screen_opens_over_the_first_one(global::App.MenusScreen startup, bool online, string shown, string[] below)
    {
        using var menus = new NavigatorFixture(startup, online);
        Assert.Equal(shown, menus.Visible);
        Assert.Equal(startup == global::App.MenusScreen.Default, menus.Control.CurrentScreen is null);
        // The first screen is announced before the startup screen in each case, so it is the first
        // entry in Changes.
        Assert.Same(menus["First"], menus.Changes[0]);
        Assert.Equal(startup == global::App.MenusScreen.MissionUpgrades, menus.Control._upgrades!.ShowMissionRecommended);

        var walked = new List<string>();
        for (var i = 0; i < below.Length; i++)
        {
            menus.Control.GoBack();
            walked.Add(menus.Visible);
        }
        // Going back meets the top of the stack first, so the list is reversed: Hub, Map is walked
        // as Map, then Hub.
        Assert.Equal(below.Reverse(), walked);
    }

    [Theory]
    [InlineData("popup")]
    [InlineData("hidden back button")]
    [InlineData("match")]
    [InlineData("fail tutorial")]
    public void The_back_key_is_ignored_while_something_holds_the_screen(string holder)
    {
        using var menus = new NavigatorFixture();
        // Map is placed over Hub so that a press that was obeyed would show Hub and fail the final
        // check.
        menus.Control.ShowScreen(menus["Hub"]);
        menus.Control.ShowScreen(menus["Map"]);
        switch (holder)
        {
            case "popup":
                // A popup that allows dismissal would close on the key; this one has to stay up
                // for the whole press.
                menus.Dialog.CanDismiss = false;
                menus.Dialog.Show();
                break;
            case "hidden back button":
                menus.BackButton.SetActive(false);
                break;
            case "match":
                var lobby = WindowFixture.Child("Lobby", menus.Registry.Transform).AddComponent<PVPReady>();
                lobby._pvpMatch = WindowFixture.Child("Match", lobby.Transform);
                menus.Registry._pvpReady = lobby;
                break;
            default:
                global::App.BeTutorialUpdateByFail = true;
                break;
        }

        menus.PressBack();

        Assert.Equal("Map", menus.Visible);
    }

    [Fact]
    public void The_back_key_on_the_first_screen_leaves_the_quit_confirmation_alone_while_a_popup_shows()
    {
        using var menus = new NavigatorFixture();
        menus.Dialog.CanDismiss = false;
        menus.Dialog.Show();

        menus.PressBack();

        Assert.False(menus.QuitConfirm.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_screen_is_found_by_name_under_the_navigators_screens_child()
    {
        using var menus = new NavigatorFixture();
        // The lookup goes by object name under a child called Screens, so the hub is moved there
        // first. A name that is not found leaves the current screen as it was, here null.
        var screens = WindowFixture.Child("Screens", menus.Control.Transform);
        menus["Hub"].Transform.SetParent(screens.Transform, false);

        menus.Control.ShowScreenByName("Nowhere");
        Assert.Null(menus.Control.CurrentScreen);
        menus.Control.ShowScreenByName("Hub");
        Assert.Same(menus["Hub"], menus.Control.CurrentScreen);
    }

    [Fact]
    public void The_navigator_and_the_registry_stop_being_reachable_once_destroyed()
    {
        using var menus = new NavigatorFixture();
        Assert.Same(menus.Control, Control.Instance);
        Assert.Same(menus.Registry, PanelControl.Instance);
        Assert.Equal(ScreenEnum.Cover, menus.Registry._screenEnum);

        // Destroyed immediately, so both Instance properties can be read as null without stepping
        // a frame.
        Engine.Core.SceneObject.DestroyImmediate(menus.Control.SceneObject);
        Engine.Core.SceneObject.DestroyImmediate(menus.Registry.SceneObject);

        Assert.Null(Control.Instance);
        Assert.Null(PanelControl.Instance);
    }

    /// <summary>
    /// The two domestic rows request the quit on the key press itself and never show the
    /// confirmation. The other row shows the confirmation and requests the quit only once it is
    /// confirmed.
    /// </summary>
    [Theory]
    [InlineData(APP_Version.AdEdition, false)]
    [InlineData(APP_Version.DomesticAndroid, true)]
    [InlineData(APP_Version.DomesticAndroidPromo, true)]
    public void The_back_key_on_the_first_screen_of_a_domestic_edition_leaves_through_the_channel_and_the_confirmation_quits(APP_Version edition, bool channel)
    {
        using var menus = new NavigatorFixture();
        // The edition is set after the navigator has started, so it takes effect only because it
        // is read when the key is pressed.
        WindowFixture.Child("Appraise", menus.Registry.Transform).AddComponent<UserAppraiseScoreManager>()._appVersion = edition;
        using var capture = Log.Capture();

        menus.PressBack();

        Assert.Equal((!channel, channel), (menus.QuitConfirm.SceneObject.ActiveSelf, menus.Host.Engine.QuitRequested));
        Assert.Equal(channel, capture.Entries.Any(e => e.Message.StartsWith("UPayment.Instance=", StringComparison.Ordinal)));
        if (!channel)
        {
            menus.QuitConfirm.Confirm();
            Assert.True(menus.Host.Engine.QuitRequested);
        }
    }

    [Fact]
    public void Waking_unlocks_the_top_bars_and_starting_puts_them_back_on_the_menus_energy()
    {
        // The values have to be set through this hook, because the navigator has already woken and
        // started by the time the constructor returns.
        using var menus = new NavigatorFixture(beforeStart: () =>
        {
            // As a PVP level left offline would leave them.
            TopBarUI.Locked = true;
            TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Tournament;
        });

        Assert.Equal((false, TopBarUI.CurrentTopBarViewState.Default), (TopBarUI.Locked, TopBarUI.ViewState));
    }

    [Fact]
    public void An_out_of_energy_popup_on_show_names_the_screen_before_any_other_popup_opened_earlier()
    {
        using var menus = new NavigatorFixture();
        // The energy popup is opened second, so its name can win only by taking precedence over
        // the earlier popup, not by being the first one found.
        WindowFixture.Window<WeaponInfoRecommendedPopup>(menus.Popups, "Recommended").Show();
        WindowFixture.Window<NotEnoughEnergy>(menus.Popups, "Energy").Show();
        menus.Host.StepFrames(2);

        menus.Control.ShowScreen(menus["Map"]);

        Assert.Equal("MenuEnergyPopup", Analytics.RelevantScreen);
    }
}
