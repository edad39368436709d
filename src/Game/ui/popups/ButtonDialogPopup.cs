using System.Collections;
using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Engine.UI.Tweening;
using Framework;

namespace Menu;

/// <summary>
/// The game's confirm dialog. One localized text defines it whole: title, confirm caption, cancel
/// caption and body, separated by "|". It reports the choice through <see cref="Confirm"/>,
/// <see cref="Cancel"/> and <see cref="Result"/>, and can hold itself open for a minimum time.
/// </summary>
public partial class ButtonDialogPopup : PopupWindow
{
    private const char PartSeparator = '|';

    public Label? _title;
    public Label? _content;
    public Label? _buttonOk;
    public Label? _buttonCancelLabel;
    public SceneObject? _buttonCancel;

    /// <summary>Seconds of real time before the dialog may close; 0 or less for none.</summary>
    public float _minViewTime;

    public AudioClipInfo? _openSound;
    public AudioClipInfo? _okSound;
    public AudioClipInfo? _cancelSound;

    private List<Tweener>? _tweeners;
    private ResultType _popupResult;

    public event Action? Confirm;

    public event Action? Cancel;

    /// <summary>None while open and after a close by the back key.</summary>
    public ResultType Result => _popupResult;

    /// <summary>
    /// Fills the dialog from the text of <paramref name="contentKey"/>, formatted with
    /// <paramref name="args"/> before it is split, so an argument holding "|" adds parts: outside
    /// text belongs in <see cref="SetInfoFormat"/>.
    /// </summary>
    public void SetInfo(string contentKey, bool split, params string[] args)
    {
        var text = Format(Localization.Get(contentKey), args);
        if (split) Fill(text.Split(PartSeparator), body => body);
        else Show("", text);
    }

    /// <summary>Splits the text first and formats only its body, so no argument can reshape the dialog.</summary>
    public void SetInfoFormat(string contentKey, params string[] args) =>
        Fill(Localization.Get(contentKey).Split(PartSeparator), body => Format(body, args));

    /// <summary>Title and body from two keys.</summary>
    public void SetInfo(string title, string content) => Show(Localization.Get(title), Localization.Get(content));

    /// <summary>The confirm button.</summary>
    [ByName]
    public void OnUpgrade() => Close(ResultType.Confirm, _okSound, Confirm);

    /// <summary>The cancel button.</summary>
    [ByName]
    public void OnClose() => Close(ResultType.Cancel, _cancelSound, Cancel);

    protected override void OnEnable()
    {
        _popupResult = ResultType.None;
        _tweeners ??= [.. GetComponentsInChildren<Tweener>(includeInactive: true)];
        foreach (var tween in _tweeners)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        if (App.AudioEnabled && _openSound?.Clip is { } open && GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(open, _openSound.Volume);
        if (_minViewTime > 0f) StartRoutine(HoldOpen());
    }

    // Strays such as an unmatched brace in a translation must not cost the player the dialog.
    private static string Format(string text, string[] args)
    {
        if (args.Length == 0) return text;
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException e)
        {
            Log.Error($"Dialog text \"{text}\" does not format: {e.Message}");
            return text;
        }
    }

    private void Fill(string[] parts, Func<string, string> body)
    {
        switch (parts.Length)
        {
            // A text without separators has no title: all of it is the body.
            case 1:
                Show("", body(parts[0]));
                break;
            case 2:
                Show(parts[0], body(parts[1]));
                break;
            case 3:
                SetCaption(_buttonOk, parts[1]);
                if (_buttonCancel.IsAlive()) _buttonCancel.SetActive(false);
                Show(parts[0], body(parts[2]));
                break;
            default:
                SetCaption(_buttonOk, parts[1]);
                SetCaption(_buttonCancelLabel, parts[2]);
                if (_buttonCancel.IsAlive()) _buttonCancel.SetActive(true);
                Show(parts[0], body(parts[3]));
                break;
        }
    }

    private void Show(string title, string body)
    {
        SetCaption(_title, title);
        SetCaption(_content, body);
    }

    private static void SetCaption(Label? label, string text)
    {
        if (label.IsAlive()) label.Text = text;
    }

    private void Close(ResultType result, AudioClipInfo? sound, Action? raised)
    {
        // A closed dialog answers nothing: a second press in the frame of the first must not choose twice.
        if (!CanDismiss || !SceneObject.ActiveSelf) return;
        _popupResult = result;
        SceneObject.SetActive(false);
        if (sound?.Clip is { } clip) AudioSource.PlayClipAtPoint(clip, Transform.Position, sound.Volume);
        raised?.Invoke();
    }

    private IEnumerator HoldOpen()
    {
        CanDismiss = false;
        yield return Wait.RealSeconds(_minViewTime);
        CanDismiss = true;
    }
}
