using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>A message popup that tells its caller when it closes.</summary>
public class NetworkingTipPopup : PopupWindow
{
    public Label? _messageLabel;
    private Action? _dismissed;

    public void Show(string _message, Action? callback)
    {
        _dismissed = callback;
        Show();
        if (_messageLabel.IsAlive()) _messageLabel.Text = _message;
    }

    /// <summary>Starts the dismissal and tells the caller at once, without waiting for the transition.</summary>
    [ByName]
    public override void Dismiss()
    {
        base.Dismiss();
        // Taken before the call: a second dismissal of the same showing must not repeat it.
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
    }
}
