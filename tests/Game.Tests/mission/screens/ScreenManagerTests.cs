/*
 * Checks the manager that shows one screen at a time and one popup at a time, and the game clock
 * that pauses the engine. Screens switch at once, while popups share a single slot: a request made
 * while it is taken waits until the open popup reports its closing or is found closed. The popup
 * tests therefore differ mainly in whether a frame is stepped between closing one popup and
 * expecting the next. The clock tests start their own hosts, as its state lasts for a run, and the
 * last test loads the real interface scenes.
 */
using Engine;
using Engine.Core;
using Engine.Scenes;
using GameScreen;

namespace Game.Tests.Mission;

public class ScreenManagerTests
{
    [Fact]
    public void Showing_a_screen_hides_the_others_an_unknown_type_hides_all_and_unmarked_children_stay()
    {
        using var ui = new ScreenFixture();

        ui.Manager.ShowScreen<TestHud>();
        Assert.Equal([false, true, false], ui.Screens.Select(s => s.ActiveSelf));
        Assert.Same(ui.Hud, ui.Manager.GetActiveScreen()!.SceneObject);
        // The unmarked child carries a TestHud as well, so this also shows that only children with
        // a Screen component are searched.
        Assert.Same(ui.Hud.GetComponent<TestHud>(), ui.Manager.GetScreen<TestHud>());

        // A popup type stands in as one that no screen carries.
        ui.Manager.ShowScreen<TestLevelUp>();
        Assert.All(ui.Screens, s => Assert.False(s.ActiveSelf));
        Assert.Null(ui.Manager.GetActiveScreen());
        Assert.Null(ui.Manager.GetScreen<TestLevelUp>());
        Assert.True(ui.Unmarked.ActiveSelf);
    }

    [Fact]
    public void A_second_popup_waits_until_the_first_reports_its_closing()
    {
        using var ui = new ScreenFixture(typeof(TestLevelUp), typeof(TestNewCity));
        var (levelUp, newCity) = (ui.Popup(0), ui.Popup(1));

        ui.Manager.ShowPopup<TestLevelUp>();
        ui.Manager.ShowPopup<TestNewCity>();
        Assert.True(levelUp.ActiveSelf);
        Assert.False(newCity.ActiveSelf);

        // Switching the popup off reports the closing from its OnDisable, so the waiting one opens
        // within this call and no frame is needed.
        levelUp.SetActive(false);
        Assert.True(newCity.ActiveSelf);
        newCity.SetActive(false);

        // The slot must be free again once the queue has run out, or this request would wait for
        // ever.
        ui.Manager.ShowPopup<TestLevelUp>();
        Assert.True(levelUp.ActiveSelf);
    }

    [Fact]
    public void With_two_carriers_a_popup_shows_the_later_child_and_is_found_as_the_earlier()
    {
        using var ui = new ScreenFixture(typeof(TestLevelUp), typeof(TestLevelUp));

        ui.Manager.ShowPopup<TestLevelUp>();

        // Showing and finding go opposite ways through the children: the last carrier is switched
        // on, yet GetPopup returns the first, which is still off.
        Assert.Equal([false, true], new[] { ui.Popup(0).ActiveSelf, ui.Popup(1).ActiveSelf });
        Assert.Same(ui.Popup(0).GetComponent<TestLevelUp>(), ui.Manager.GetPopup<TestLevelUp>());
        Assert.Null(ui.Manager.GetPopup<TestNewCity>());
    }

    [Fact]
    public void A_dialog_that_never_reports_holds_the_slot_only_while_it_is_open()
    {
        using var ui = new ScreenFixture(typeof(TestDialog), typeof(TestLevelUp));
        var (dialog, levelUp) = (ui.Popup(0), ui.Popup(1));

        ui.Manager.ShowPopup<TestDialog>();
        ui.Manager.ShowPopup<TestLevelUp>();
        // The frames passing here show that a waiting popup is held by the open dialog and not by
        // a delay.
        ui.Host.StepFrames(3);
        Assert.True(ui.Manager.AnyPopupActive);
        Assert.False(levelUp.ActiveSelf);

        dialog.SetActive(false);
        Assert.False(ui.Manager.AnyPopupActive);
        // With no report to act on, the manager finds the dialog closed on its next frame and only
        // then opens the waiting popup.
        ui.Host.StepFrame();
        Assert.True(levelUp.ActiveSelf);
    }

    [Fact]
    public void A_closed_dialog_frees_the_slot_for_the_next_request_within_the_same_frame()
    {
        using var ui = new ScreenFixture(typeof(TestDialog), typeof(TestLevelUp));

        ui.Manager.ShowPopup<TestDialog>();
        ui.Popup(0).SetActive(false);
        // No frame has passed since the closing, so the request itself has to notice that the
        // slot's holder is gone.
        ui.Manager.ShowPopup<TestLevelUp>();

        Assert.True(ui.Popup(1).ActiveSelf);
    }

    [Fact]
    public void Reloading_runs_the_set_up_of_visible_screens_again()
    {
        using var ui = new ScreenFixture();
        ui.Manager.ShowScreen<TestBriefing>();
        // Start runs on the first frame after the screen comes on, so the counts stand at 1 and 1
        // before the reload.
        ui.Host.StepFrame();
        var briefing = ui.Manager.GetScreen<TestBriefing>()!;

        ui.Manager.ReloadAllScreens();
        ui.Manager.ShowScreen<TestHud>();
        ui.Manager.ReloadAllScreens();

        // The first reload takes both counts from 1 to 2. The second finds the briefing hidden
        // behind the HUD and leaves them there.
        Assert.Equal((2, 2), (briefing.SetUps, briefing.Starts));
    }

    [Fact]
    public void The_game_clock_keeps_the_engine_still_while_paused_and_resumes_at_the_wanted_scale()
    {
        using var host = new Engine.Hosting.TestHost();
        Time.TimeScale = 1f;
        GameTime.Resume();
        // Resume writes the game clock's own wanted scale over the 1 set directly on the engine,
        // and in a new run that scale is 0.
        Assert.Equal(0f, Time.TimeScale);

        GameTime.Pause();
        // A scale set during a pause is only remembered; the engine stays at 0 until Resume
        // applies it. Outside a pause, as with the 2 below, it reaches the engine at once.
        GameTime.TimeScale = 0.5f;
        Assert.Equal((0f, 0.5f, true), (Time.TimeScale, GameTime.TimeScale, GameTime.Paused));

        GameTime.Resume();
        Assert.Equal((0.5f, false), (Time.TimeScale, GameTime.Paused));
        GameTime.TimeScale = 2f;
        Assert.Equal(2f, Time.TimeScale);
    }

    [Fact]
    public void The_game_clock_outlives_scenes_but_not_the_run()
    {
        using (var host = new Engine.Hosting.TestHost())
        {
            host.Engine.Scenes.Register("Next", _ => { });
            GameTime.Pause();
            SceneManager.LoadSceneAsync("Next");
            // The load is asynchronous, so the host has to be run until the new scene is the
            // active one.
            host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "Next");
            Assert.True(GameTime.Paused);
        }
        // The first host is disposed by now, which ends its run, so the pause must not carry over
        // into this one.
        using var next = new Engine.Hosting.TestHost();
        Assert.False(GameTime.Paused);
    }

    [Theory]
    [InlineData(GameUIScene.Name)]
    [InlineData(GameUIScene.ChangeName)]
    public void Both_interface_scenes_load_a_screen_manager_over_the_popups_window_manager(string scene)
    {
        // The game's scenes with the templates they build from.
        using var host = GameBoot.New().Prepare();

        var load = SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        host.RunUntil(() => load.IsDone);

        var manager = EngineObject.FindObjectOfType<ScreenManager>();
        Assert.NotNull(manager);
        Assert.Equal(scene, manager.SceneObject.Name);
        // The popups' window manager must sit directly under the screen manager's own object, in
        // both scenes.
        Assert.Same(manager.Transform, manager.PopupsWindowManager!.Transform.Parent);
        Assert.False(manager.AnyPopupActive);
    }
}
