using Engine.UI;

/// <summary>Confirms a part upgraded from the win screen; closing it, even when it was not open, calls the caller back.</summary>
public class UpgradeTipPopup : Menu.PopupWindow
{
    public Label? _messageLabel;

    private Action? _dismissed;

    public void Show(string _message, Action? callback)
    {
        _dismissed = callback;
        Show();
        if (_messageLabel is not null) _messageLabel.Text = _message;
    }

    [Engine.Core.ByName]
    public override void Dismiss()
    {
        base.Dismiss();
        _dismissed?.Invoke();
    }
}
