/*
 * Checks the question put to the player before currency is spent. BeShowCostConfirm holds the
 * switch: when it is off, ShowCurrencyConfirmDialog answers yes straight away, and otherwise a
 * dialog opens and its buttons or the back key give the answer.
 */
using Engine.Core;
using Engine.Devices;
using Game.Tests.UI;
using Menu;

namespace Game.Tests.Platform;

public class CurrencyConfirmTests
{
    [Fact]
    public void The_server_switch_answers_yes_at_once_without_a_dialog()
    {
        using var menus = new NavigatorFixture();
        var holder = new SceneObject("CostConfirm").AddComponent<BeShowCostConfirm>();
        holder.isShowCostConfirm = false;
        var answers = new List<bool>();

        new UDataSupportImpl().ShowCurrencyConfirmDialog(1, 60, 7, 6f, "Spend", answers.Add);

        Assert.Equal([true], answers);
        Assert.Null(menus.Popups.SceneObject.GetComponentInChildren<ButtonDialogPopup>());
    }

    // Confirm is yes, cancel and the back key are no, and each request hears one answer.
    [Theory]
    [InlineData("confirm", true)]
    [InlineData("cancel", false)]
    [InlineData("back", false)]
    public void The_dialog_answers_once_with_the_players_choice(string choice, bool expected)
    {
        using var menus = new NavigatorFixture();
        // Has to come before the request, which needs the template to build its dialog.
        PopupTemplates.Register();
        var answers = new List<bool>();

        new UDataSupportImpl().ShowCurrencyConfirmDialog(1, 60, 7, 6f, "Spend 6 on 60 Diamonds?", answers.Add);
        // The dialog is looked up only after two frames, which give it time to open.
        menus.Host.StepFrames(2);
        var dialog = menus.Popups.SceneObject.GetComponentInChildren<ButtonDialogPopup>()!;
        Assert.Equal("Spend 6 on 60 Diamonds?", dialog._content!.Text);
        Assert.Empty(answers);

        switch (choice)
        {
            case "confirm":
                dialog.OnUpgrade();
                break;
            case "cancel":
                dialog.OnClose();
                break;
            default:
                // Held for one frame and then released, so the back key counts as a single press.
                menus.Host.Engine.Input.SetKey(KeyCode.Escape, true);
                menus.Host.StepFrame();
                menus.Host.Engine.Input.SetKey(KeyCode.Escape, false);
                break;
        }
        // Waits well past the closing of the dialog, so a second answer sent while it closes would
        // be caught.
        menus.Host.StepFrames(60);

        Assert.Equal([expected], answers);
    }

    [Fact]
    public void The_holder_reads_the_server_switch_and_keeps_the_confirmation_on_by_default()
    {
        using var menus = new NavigatorFixture();
        // The first holder is created before any server value arrives and so shows the default.
        // The second is created after "0" was delivered.
        Assert.True(new SceneObject("A").AddComponent<BeShowCostConfirm>().isShowCostConfirm);
        ServerDataFixture.Deliver(BeShowCostConfirm.ServerParameter, "0");
        Assert.False(new SceneObject("B").AddComponent<BeShowCostConfirm>().isShowCostConfirm);
    }
}
