using Engine;
using Engine.Core;
using Menu;

/// <summary>
/// The game's answer to a real-money confirmation: yes at once when the server turned the
/// confirmation off, else the menus' dialog with the charge's text, where confirm is yes and
/// cancel or the back key is no. Every request is answered exactly once, so no charge hangs.
/// </summary>
internal static class CurrencyConfirmDialog
{
    public const string TitleKey = "CurrencyConfirmTitle";

    public static void Ask(string message, Action<bool> answer)
    {
        if (BeShowCostConfirm.instance is { isShowCostConfirm: false })
        {
            answer(true);
            return;
        }
        if (PanelControl.Instance?.popUpManager is not { } popups || !popups.IsAlive())
        {
            Log.Warning("No popup manager to confirm a charge on; the charge is declined.");
            answer(false);
            return;
        }
        var dialog = OneUseDialog.Create(popups.Transform, answer);
        dialog.SetInfo(TitleKey, message);
        dialog.Show();
    }
}
