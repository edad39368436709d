/*
 * Checks how the information dialog closes and what closing one particular message triggers. Both
 * tests boot the menus, fill the hub's dialog through SetInfo before showing it, and step the host
 * so that time passes; the results are read from the dialog's visibility and from the captured
 * log.
 */
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Engagement;

/// <summary>The information dialog against the back key, and the arena unlock explanation that ends the tutorial.</summary>
public sealed class DialogPopupTests
{
    /// <summary>
    /// The minimum viewing time lies between 0.2 and 1.5 seconds. The split dialog outlasts the
    /// longer wait too, so time alone does not release it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2, true)]
    [InlineData(false, 1.5, false)]
    [InlineData(true, 1.5, true)]
    public void The_back_key_closes_a_plain_dialog_only_after_its_viewing_time_and_never_a_split_one(bool split, double shownFor, bool stillUp)
    {
        using var menus = new MenusFixture();
        var dialog = MenusFixture.Hub._dialogPopup!;
        dialog.SetInfo("DialogFailUpgrade", split);
        dialog.Show();
        menus.Host.Step(shownFor);

        // The key is held for one frame and released, then a further second lets any closing
        // finish before visibility is read.
        menus.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, true);
        menus.Host.StepFrame();
        menus.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, false);
        menus.Host.Step(1.0);

        Assert.Equal(stillUp, MenusFixture.Shown(dialog.SceneObject));
    }

    [Fact]
    public void Closing_the_arena_unlock_explanation_sends_the_tutorial_s_end()
    {
        using var menus = new MenusFixture();
        using var capture = Engine.Log.Capture();
        var dialog = MenusFixture.Hub._dialogPopup!;
        dialog.SetInfo(DialogPopup.PvpUnlockKey, true);
        dialog.Show();
        menus.Host.Step(0.5);
        // Proves that showing the dialog sends nothing, so the entry found afterwards must come
        // from Dismiss.
        Assert.DoesNotContain(capture.Entries, e => e.Message.StartsWith("SendStreamEvent:EndTutorial", StringComparison.Ordinal));

        dialog.Dismiss();
        Assert.Contains(capture.Entries, e => e.Message == "SendStreamEvent:EndTutorial, , False");
    }
}
