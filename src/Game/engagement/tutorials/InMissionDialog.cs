using System.Collections;
using Engine.Core;
using Engine.Routines;
using GameScreen;

/// <summary>
/// Shows the in-mission dialog with a text split into title and content and waits until the
/// player closes it: the shared step of every tutorial that stops to explain something.
/// </summary>
internal static class InMissionDialog
{
    /// <summary>Shows <paramref name="key"/>, calls <paramref name="shown"/> once it is up and ends when it has closed.</summary>
    public static IEnumerator ShowAndWait(ScreenManager? screens, string key, Action? shown = null)
    {
        var dialog = screens?.GetPopup<Menu.DialogPopup>();
        if (dialog is null || screens is null) yield break;
        dialog.SetInfo(key, true);
        // Shown first so its opening transition plays; the manager then holds the popup slot for it.
        dialog.Show();
        screens.ShowPopup<Menu.DialogPopup>();
        shown?.Invoke();
        do yield return Wait.EndOfFrame;
        while (dialog.IsAlive() && dialog.SceneObject.ActiveSelf);
        // The slot is given back at once: the next dialog may follow in this very frame, and
        // left to the manager it would queue behind the one that just closed.
        screens.OnClosePopup();
    }
}
