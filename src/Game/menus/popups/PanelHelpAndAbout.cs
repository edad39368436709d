using Engine.UI;

namespace Menu;

/// <summary>The options' text popup for the publisher's help and about texts.</summary>
public class PanelHelpAndAbout : PopupWindow
{
    public Label? _title;
    public Label? _message;

    public void Show(string title, string message)
    {
        Show();
        if (_title is not null) _title.Text = title;
        if (_message is not null) _message.Text = message;
    }
}
