namespace Menu;

/// <summary>A small popup leading to the settings screen.</summary>
public class ControlsPopup : PopupWindow
{
    public Screen? _options;
    public Control? _control;

    public void GoToSettings()
    {
        _control!.ShowScreen(_options!);
        Dismiss();
    }
}
