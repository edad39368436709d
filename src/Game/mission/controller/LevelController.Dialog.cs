using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;
using Menu;

public partial class LevelController
{
    private const float DelayedDialogSeconds = 1.6f;

    /// <summary>Shows the in-level dialog after a moment and holds the game still while it is read.</summary>
    public void DisplayDialog(string textKey) => StartRoutine(DelayedDialog(textKey));

    private IEnumerator DelayedDialog(string textKey)
    {
        yield return Wait.RealSeconds(DelayedDialogSeconds);
        if (_screenManager?.GetPopup<DialogPopup>() is not { } dialog) yield break;
        dialog.SetInfo(textKey, true);
        dialog.Show();
        while (dialog.IsAlive() && dialog.SceneObject.ActiveInHierarchy)
        {
            Time.TimeScale = 0f;
            yield return null;
        }
        Time.TimeScale = 1f;
    }
}
