using Engine;
using Engine.Core;
using Menu;

namespace SimulatedAndroid;

/// <summary>
/// What the simulated Android side shows the player: its toasts as the game's tips, its dialogs and
/// its exit confirmation as the menus' dialog. Without the menus' popups a dialog becomes a log line,
/// and the exit then quits at once, as a device without its confirmation would.
/// </summary>
internal static class SimulatedScreens
{
    public const string NoticeKey = "SimNoticeDialog";
    public const string QuitKey = "SimQuitDialog";

    /// <summary>Above every window of the game, below the app's loading screen and fade.</summary>
    public const int StoreDialogSortingOrder = 9000;

    public static void Toast(string text)
    {
        if (TipsManager.Instance.IsAlive()) TipsManager.Instance!.ShowTips(text);
        else Log.Info("Simulated toast: " + text);
    }

    public static void Notice(string text)
    {
        if (Dialog() is { } dialog)
        {
            dialog.SetInfoFormat(NoticeKey, text);
            dialog.Show();
        }
        else
        {
            Log.Info("Simulated dialog: " + text);
        }
    }

    /// <summary>The exit flow: the player confirms and the app ends, or stays.</summary>
    public static void ConfirmQuit()
    {
        if (Dialog() is not { } dialog)
        {
            Application.Quit();
            return;
        }
        dialog.Confirm += Application.Quit;
        dialog.SetInfoFormat(QuitKey);
        dialog.Show();
    }

    /// <summary>
    /// Asks the player to approve a purchase; Escape or the refuse button refuses. Without the menus'
    /// popups there is no one to ask, so the purchase is refused.
    /// </summary>
    public static void AskPurchase(string key, string[] args, Action<bool> answer)
    {
        if (Dialog() is not { } dialog)
        {
            Log.Info("Simulated store: no dialog to ask; purchase refused");
            answer(false);
            return;
        }
        dialog.SceneObject.Name = "SimulatedStoreDialog";
        // The store's own window stands over every game window, whichever opened it; only the app's fade covers it.
        var panel = dialog.SceneObject.GetComponent<Engine.UI.Panel>() ?? dialog.SceneObject.AddComponent<Engine.UI.Panel>();
        panel.SortingOrder = StoreDialogSortingOrder;
        dialog.Dismissed += _ => answer(dialog.Result == ButtonDialogPopup.ResultType.Confirm);
        dialog.SetInfoFormat(key, args);
        dialog.Show();
    }

    // A fresh dialog each time, gone once it is dismissed.
    private static ButtonDialogPopup? Dialog()
    {
        if (PanelControl.Instance?.popUpManager is not { } popups || !popups.IsAlive()) return null;
        var dialog = PopupTemplates.Create<ButtonDialogPopup>(PopupTemplates.Dialog, popups.Transform);
        dialog.Dismissed += _ => EngineObject.Destroy(dialog.SceneObject);
        return dialog;
    }
}
