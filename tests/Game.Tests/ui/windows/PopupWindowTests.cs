/*
 * Tests how PopupWindow answers the back key and a go-back click. The popups hang directly under
 * the WindowFixture root without a window manager. ClosingPopup replaces DoClose with a counter,
 * so a test can tell the close hook apart from the dismissal that hides the popup.
 */
using Engine.Core;
using Menu;

namespace Game.Tests.UI;

public class PopupWindowTests
{
    [Fact]
    public void One_back_key_release_closes_every_visible_popup_that_allows_it_each_with_its_own_close()
    {
        using var ui = new WindowFixture();
        var first = WindowFixture.Window<ClosingPopup>(ui.Root, "First");
        var second = WindowFixture.Window<ClosingPopup>(ui.Root, "Second");
        var held = WindowFixture.Window<ClosingPopup>(ui.Root, "Held");
        held.CanDismiss = false;
        foreach (var popup in new[] { first, second, held }) popup.Show();

        // Written out instead of calling PressBack, so the popups can be checked between the press
        // and the release.
        ui.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, true);
        ui.Host.StepFrame();
        Assert.All(new[] { first, second }, p => Assert.True(p.SceneObject.ActiveSelf, "the press alone closed a popup"));
        ui.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, false);
        ui.Host.StepFrame();

        Assert.All(new[] { first, second }, p => Assert.Equal((false, 1), (p.SceneObject.ActiveSelf, p.Closes)));
        Assert.Equal((true, 0), (held.SceneObject.ActiveSelf, held.Closes));
    }

    [Fact]
    public void The_back_key_on_a_popup_already_dismissing_runs_its_close_again_but_dismisses_nothing()
    {
        using var ui = new WindowFixture();
        var popup = WindowFixture.Window<ClosingPopup>(ui.Root, "Slow", seconds: 1f);
        var dismissals = 0;
        popup.WillDismiss += _ => dismissals++;
        popup.Show();
        // Runs past the one-second opening tween, so the first press meets a popup that has
        // settled.
        ui.Host.Step(1.1);

        ui.PressBack();
        ui.PressBack();

        // The second press lands while the closing tween is still playing: DoClose has run twice,
        // but WillDismiss was raised only once.
        Assert.Equal((1, 2), (dismissals, popup.Closes));
        Assert.True(popup.SceneObject.ActiveSelf, "still playing back");
    }

    [Fact]
    public void Going_back_by_click_hides_the_popup_through_the_alternative_panel_manager_when_there_is_one()
    {
        using var ui = new WindowFixture();
        var popup = WindowFixture.Window<ClosingPopup>(ui.Root, "Panel");
        popup.Show();

        popup.OnClickToGoBack();
        Assert.True(popup.SceneObject.ActiveSelf, "without a panel manager nothing hides it");

        new SceneObject("Panels").AddComponent<AltPanelManager>();
        popup.OnClickToGoBack();
        Assert.False(popup.SceneObject.ActiveSelf);
        // The click hides the popup without going through DoClose, unlike the back key.
        Assert.Equal(0, popup.Closes);
    }

    private sealed class ClosingPopup : PopupWindow
    {
        public int Closes { get; private set; }

        /// <summary>
        /// Does not call the base method, yet the back key still hides the popup, so the dismissal
        /// does not depend on DoClose.
        /// </summary>
        public override void DoClose() => Closes++;
    }
}
