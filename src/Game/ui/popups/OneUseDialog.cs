using Engine.Core;
using Menu;

/// <summary>A dialog made for one question: its answer is heard exactly once, whichever way it closes, and then it goes.</summary>
internal static class OneUseDialog
{
    /// <summary>Makes the dialog under <paramref name="parent"/>; the caller fills and shows it.</summary>
    public static ButtonDialogPopup Create(Transform parent, Action<bool> answer)
    {
        var dialog = PopupTemplates.Create<ButtonDialogPopup>(PopupTemplates.Dialog, parent);
        var answered = false;
        void Reply(bool yes)
        {
            if (answered) return;
            answered = true;
            answer(yes);
            EngineObject.Destroy(dialog.SceneObject);
        }
        dialog.Confirm += () => Reply(true);
        dialog.Cancel += () => Reply(false);
        dialog.Dismissed += _ => Reply(dialog.Result == ButtonDialogPopup.ResultType.Confirm);
        return dialog;
    }
}
