using Engine.UI;

namespace Menu;

/// <summary>
/// The one-button information dialog. A text split into title and content is an explanation the
/// player must acknowledge, so only its own button closes it, not the back key.
/// </summary>
public class DialogPopup : PopupWindow
{
    private const char PartSeparator = '|';

    public Label? _title;
    public Label? _content;

    public void SetInfo(string key, bool split)
    {
        var text = Localization.Get(key);
        var cut = split ? text.IndexOf(PartSeparator, StringComparison.Ordinal) : -1;
        if (_title is not null) _title.Text = cut < 0 ? "" : text[..cut];
        if (_content is not null) _content.Text = cut < 0 ? text : text[(cut + 1)..];
        CanDismiss = !split;
    }
}
