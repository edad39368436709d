/*
 * Tests how WindowManager swaps its set of windows, blocks input during transitions and stacks
 * popups, and how SetPanelDepth follows a popup's panel. Windows are added to an inactive manager,
 * which is started only afterwards. Windows with a tween need frames to open and close, so those
 * tests run the host until a wait or a window reports the end; windows without one change inside
 * the call. Blocking is read from the Enabled flag of the input cameras and from
 * UIInputBlock.RefCount, which managers share.
 */
using Engine.Core;
using Engine.UI;
using Engine.UI.Events;
using Menu;

namespace Game.Tests.UI;

public class WindowManagerTests
{
    /// <summary>
    /// Tween length in seconds, short to run but long enough for a test to step two frames and
    /// still be in the middle of a transition.
    /// </summary>
    private const float Slide = 0.1f;

    [Fact]
    public void Tweenless_windows_swap_inside_the_call_and_the_waits_end_one_frame_later()
    {
        using var ui = new WindowFixture();
        var manager = ui.Manager();
        var home = WindowFixture.Window<Window>(manager, "Home");
        var shop = WindowFixture.Window<Window>(manager, "Shop");
        WindowFixture.Start(manager);
        manager.ShowWindows(new[] { home });

        manager.ShowWindows(new List<Window> { shop });

        Assert.Equal([shop], manager.ActiveWindows);
        // The swap is already complete when these waits are made, yet neither reports done until a
        // frame has passed.
        var waits = new[] { manager.WaitTransitions(), manager.WaitWindowShow(shop) };
        Assert.All(waits, wait => Assert.False(wait.IsDone));
        ui.Host.StepFrame();
        Assert.All(waits, wait => Assert.True(wait.IsDone));
    }

    [Fact]
    public void The_settled_set_again_raises_nothing_takes_and_gives_back_the_block_and_still_counts_a_change()
    {
        using var ui = new WindowFixture();
        var manager = ui.Manager(blockInput: true);
        var home = WindowFixture.Window<Window>(manager, "Home", Slide);
        WindowFixture.Start(manager);
        ui.ShowSettled(manager, home);
        Assert.True(ui.Camera.Enabled);
        var log = new List<string>();
        WindowFixture.Record(home, log);
        // Taken before the repeated call, so that call is the change it waits for, even though no
        // window moves.
        var change = manager.WaitWindowChange();

        manager.ShowWindows(new[] { home });

        Assert.Empty(log);
        Assert.True(ui.Camera.Enabled);
        Assert.Equal(0, UIInputBlock.RefCount);
        // Settling the window was the first change and the repeated call the second.
        Assert.Equal(2, manager.WindowChangeCount);
        ui.Host.StepFrame();
        Assert.True(change.IsDone);
    }

    [Fact]
    public void New_windows_show_only_after_the_old_finish_and_the_second_Dismissed_does_not_show_them_again()
    {
        using var ui = new WindowFixture();
        var manager = ui.Manager(blockInput: true);
        var home = WindowFixture.Window<Window>(manager, "Home", Slide);
        var shop = WindowFixture.Window<Window>(manager, "Shop", Slide);
        WindowFixture.Start(manager);
        ui.ShowSettled(manager, home);
        var log = new List<string>();
        WindowFixture.Record(home, log, "home.");
        WindowFixture.Record(shop, log, "shop.");

        manager.ShowWindows(new[] { shop });
        Assert.False(ui.Camera.Enabled);
        // The wait covers the whole swap: the old window closing, then the new one opening.
        var shown = manager.WaitWindowShow(shop);
        ui.Host.RunUntil(() => shown.IsDone);

        // The old window raises Dismissed twice. The new one starts to show at the first, and the
        // second must not produce another shop.WillShow.
        Assert.Equal("home.WillDismiss home.Dismissed shop.WillShow home.Dismissed shop.Shown", string.Join(' ', log));
        Assert.True(ui.Camera.Enabled);
    }

    [Fact]
    public void A_new_set_during_a_transition_turns_back_windows_that_stay_and_dismisses_the_rest_from_where_they_are()
    {
        using var ui = new WindowFixture();
        var manager = ui.Manager();
        var home = WindowFixture.Window<Window>(manager, "Home", Slide);
        var shop = WindowFixture.Window<Window>(manager, "Shop", Slide);
        WindowFixture.Start(manager);
        ui.ShowSettled(manager, home);
        manager.ShowWindows(new[] { shop });
        // Stops partway through the swap, while the old window is still closing, so the next call
        // has to turn it back and drop the window that was due to replace it.
        ui.Host.StepFrames(2);

        manager.ShowWindows(new[] { home });
        var done = manager.WaitTransitions();
        ui.Host.RunUntil(() => done.IsDone);

        Assert.Equal([home], manager.ActiveWindows);
        Assert.False(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Popups_stack_in_sibling_order_whichever_shows_last_and_a_popup_without_a_panel_takes_no_step()
    {
        using var ui = new WindowFixture();
        var manager = ui.Manager();
        var earlier = WindowFixture.Window<PopupWindow>(manager, "Earlier", panel: true);
        var plain = WindowFixture.Window<PopupWindow>(manager, "Plain");
        var later = WindowFixture.Window<PopupWindow>(manager, "Later", panel: true);
        var follower = WindowFixture.Child("Badge", later.Transform);
        var badge = follower.AddComponent<Panel>();
        follower.AddComponent<SetPanelDepth>().intervalOrderNum = 1;
        WindowFixture.Start(manager);

        // Shown against sibling order, with one popup dismissed and shown again, so that depths
        // given by order of showing would come out differently.
        later.Show();
        plain.Show();
        earlier.Show();
        earlier.Dismiss();
        earlier.Show();

        var panels = new[] { earlier, later }.Select(p => p.GetComponent<Panel>()!).ToArray();
        // Depths rise by 5 for each popup with a panel: 6 for the first, 11 for the last. Had the
        // one between them taken a step, the last would be at 16.
        Assert.Equal([(6, 6), (11, 11)], panels.Select(p => (p.Depth, p.SortingOrder)));
        // The badge adds its interval to the depth only, 11 + 1 = 12, and takes the popup's
        // sorting order of 11 unchanged.
        Assert.Equal((12, 11), (badge.Depth, badge.SortingOrder));
        Assert.Same(later, manager.ActivePopupTop);
        // The popup without a panel still counts as active, although it takes no depth.
        Assert.Equal(3, manager.ActivePopupCount);
    }

    [Fact]
    public void The_top_popup_on_equal_depths_is_the_earlier_sibling_and_none_when_none_is_visible()
    {
        using var ui = new WindowFixture();
        var manager = ui.Manager();
        var first = WindowFixture.Window<PopupWindow>(manager, "First", panel: true);
        var second = WindowFixture.Window<PopupWindow>(manager, "Second", panel: true);
        WindowFixture.Start(manager);
        Assert.Null(manager.ActivePopupTop);

        first.Show();
        second.Show();
        // Overwrites the depths given on showing to force a tie, so it has to come after both
        // popups are shown.
        foreach (var popup in manager.ActivePopupWindows) popup.GetComponent<Panel>()!.Depth = 3;

        Assert.Same(first, manager.ActivePopupTop);
    }

    [Fact]
    public void Two_overlapping_blocking_managers_give_every_input_camera_back_its_own_flag()
    {
        using var ui = new WindowFixture();
        // This camera is off before any block is taken, so giving the input back must leave it
        // off.
        var off = WindowFixture.Child("Second UI", ui.Root).AddComponent<InputCamera>();
        off.Enabled = false;
        var menus = ui.Manager("Menus", blockInput: true);
        var popups = ui.Manager("Popups", blockInput: true);
        // At 0.3 against 0.1, the first window is still opening when the second, started two
        // frames later, has finished, so the two blocks overlap but end at different times.
        var home = WindowFixture.Window<Window>(menus, "Home", 0.3f);
        var tip = WindowFixture.Window<Window>(popups, "Tip", Slide);
        WindowFixture.Start(menus);
        WindowFixture.Start(popups);

        menus.ShowWindows(new[] { home });
        ui.Host.StepFrames(2);
        popups.ShowWindows(new[] { tip });
        Assert.False(ui.Camera.Enabled);
        ui.Host.RunUntil(() => !tip.IsTransitioning);
        Assert.True(ui.Camera.Enabled, "the first transition to end switches input on");
        ui.Host.RunUntil(() => !home.IsTransitioning);

        Assert.Equal((true, false, 0), (ui.Camera.Enabled, off.Enabled, UIInputBlock.RefCount));
    }

    [Fact]
    public void A_block_taken_with_no_input_camera_leaves_later_blocks_working()
    {
        using var ui = new WindowFixture();
        // With the only input camera off, the block taken while the first window opens has nothing
        // to switch off.
        ui.Camera.Enabled = false;
        var manager = ui.Manager(blockInput: true);
        var home = WindowFixture.Window<Window>(manager, "Home", Slide);
        var shop = WindowFixture.Window<Window>(manager, "Shop", Slide);
        WindowFixture.Start(manager);
        ui.ShowSettled(manager, home);
        ui.Camera.Enabled = true;

        // The camera is on again by now, so this block must find it and switch it off in spite of
        // the earlier empty one.
        manager.ShowWindows(new[] { shop });

        Assert.False(ui.Camera.Enabled);
        // The active set is checked too, because the new window is not yet in transition while the
        // old one closes, and that condition alone would be met at once.
        ui.Host.RunUntil(() => manager.ActiveWindows.SequenceEqual([shop]) && !shop.IsTransitioning);
        Assert.True(ui.Camera.Enabled);
    }

    [Fact]
    public void A_manager_disabled_during_its_transition_gives_the_input_back_at_once()
    {
        using var ui = new WindowFixture();
        var manager = ui.Manager(blockInput: true);
        var home = WindowFixture.Window<Window>(manager, "Home", Slide);
        WindowFixture.Start(manager);
        manager.ShowWindows(new[] { home });
        Assert.False(ui.Camera.Enabled);

        // No frame is stepped after this, so the block must be given back by the disabling itself,
        // not by the end of the transition.
        manager.Enabled = false;

        Assert.Equal((true, 0), (ui.Camera.Enabled, UIInputBlock.RefCount));
    }

    [Fact]
    public void A_follower_without_a_target_follows_the_panel_above_it_and_does_not_creep()
    {
        using var ui = new WindowFixture();
        var manager = ui.Manager();
        var popup = WindowFixture.Window<PopupWindow>(manager, "Popup", panel: true);
        var badge = WindowFixture.Child("Badge", popup.Transform);
        var panel = badge.AddComponent<Panel>();
        var follower = badge.AddComponent<SetPanelDepth>();
        follower.intervalOrderNum = 2;
        WindowFixture.Start(manager);

        // Repeated because an interval added to the badge's own last depth would grow with each
        // showing.
        for (var i = 0; i < 3; i++)
        {
            popup.Show();
            popup.Dismiss();
        }

        // The target was left unset and has been filled in with the popup's panel.
        Assert.Same(popup.GetComponent<Panel>(), follower.targetObj);
        // The only popup sits at depth 6, so the badge is at 6 + 2 = 8 after each round; creeping
        // would have taken it to 10 and then 12.
        Assert.Equal(8, panel.Depth);
    }
}
