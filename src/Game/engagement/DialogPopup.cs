using Engine;
using Engine.UI;

namespace Menu;

/// <summary>
/// The one-button information dialog. A text split into title and content is an explanation the
/// player must acknowledge, so only its own button closes it, not the back key; any dialog ignores
/// the back key until it has been up for its minimum viewing time, so a key held from the screen
/// before cannot close it unread. Closing the arena's unlock explanation ends the tutorial.
/// </summary>
public class DialogPopup : PopupWindow
{
    public const string PvpUnlockKey = "DialogPVPUnlock";

    private const char PartSeparator = '|';

    public Label? _title;
    public Label? _content;

    /// <summary>Real seconds the dialog stays up before the back key may close it.</summary>
    public float _minimumViewingSeconds = 1f;

    private bool _split;
    private double _shownAt;

    /// <summary>The localization key of the text shown.</summary>
    public string ContentKey { get; private set; } = "";

    public void SetInfo(string key, bool split)
    {
        ContentKey = key;
        _split = split;
        var text = Localization.Get(key);
        var cut = split ? text.IndexOf(PartSeparator, StringComparison.Ordinal) : -1;
        if (_title is not null) _title.Text = cut < 0 ? "" : text[..cut];
        if (_content is not null) _content.Text = cut < 0 ? text : text[(cut + 1)..];
        _shownAt = Time.RealtimeSinceStartupAsDouble;
        CanDismiss = false;
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        _shownAt = Time.RealtimeSinceStartupAsDouble;
        CanDismiss = false;
    }

    protected override void Update()
    {
        if (!CanDismiss && !_split && Time.RealtimeSinceStartupAsDouble - _shownAt >= _minimumViewingSeconds) CanDismiss = true;
        base.Update();
    }

    protected override void OnWillDismiss()
    {
        base.OnWillDismiss();
        if (ContentKey == PvpUnlockKey) GameEvents.sendEndTutorial();
    }
}
