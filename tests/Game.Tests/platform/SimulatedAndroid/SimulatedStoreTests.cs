/*
 * Runs a purchase from Store.BuyIap through the simulated store's dialog and back to the result
 * callback. The constructor builds the popup scene that the dialog needs, and the host has to be
 * stepped twice: once for the dialog to appear and again for the answer to arrive. Both outcomes
 * share one test, which checks the dialog's texts, the result and the balance.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Platform;

/// <summary>The desktop's simulated store asks the player in its own dialog and answers the game as the store would.</summary>
public sealed class SimulatedStoreTests : IDisposable
{
    private readonly InGame _game = new();

    public SimulatedStoreTests()
    {
        // The menus' popups, as the real menus carry them.
        PopupTemplates.Register();
        var root = new SceneObject("Popups UI");
        root.AddComponent<UIRoot>();
        var popups = new SceneObject("Popups");
        popups.Transform.SetParent(root.Transform, false);
        new SceneObject("Registry").AddComponent<PanelControl>().popUpManager = popups.AddComponent<WindowManager>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A refusal reports FailedIap and grants 0, so the same balance check covers both rows.
    /// </summary>
    [Theory]
    [InlineData(true, 300, global::Store.BuyResult.Succeeded)]
    [InlineData(false, 0, global::Store.BuyResult.FailedIap)]
    public void The_dialog_names_the_pack_and_its_price_and_the_player_decides(bool approve, int granted, global::Store.BuyResult expected)
    {
        var diamonds = InGame.User.HardCurrency;
        // A list rather than a single value, so a result reported twice would fail the test.
        var results = new List<global::Store.BuyResult>();
        var pack = new CurrencyPackData(UConstants.DIAMOND_ID, 300);

        global::App.Instance!.GetComponent<global::Store>()!.BuyIap(pack, 1, results.Add);
        _game.Host.StepFrame();

        // Found by name because other dialogs may use the same popup type.
        var dialog = EngineObject.FindObjectsOfType<ButtonDialogPopup>().Single(d => d.SceneObject.Name == "SimulatedStoreDialog");
        Assert.Equal("Simulated store — no money is taken", dialog._title!.Text);
        Assert.Equal("Pouch of diamonds\nUSD 4.99", dialog._content!.Text);
        Assert.Equal(("Approve", "Refuse"), (dialog._buttonOk!.Text, dialog._buttonCancelLabel!.Text));
        if (approve) dialog.OnUpgrade();
        else dialog.OnClose();
        _game.Host.Step(1);

        Assert.Equal([expected], results);
        Assert.Equal(diamonds + granted, InGame.User.HardCurrency);
        // Payment must be possible again after either answer, or one refusal would block later
        // purchases.
        Assert.True(RARUDodav.UPay.IsCanPay);
    }
}
