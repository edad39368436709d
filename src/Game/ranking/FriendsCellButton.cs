using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

/// <summary>
/// A give or request button of a friend's row: held disabled with a countdown until its release time,
/// and flashing a short message over itself after a press.
/// </summary>
public class FriendsCellButton : Component
{
    private const float FadeStep = 0.1f;
    private const float MessageSeconds = 3f;

    public Button? _button;
    public Label? _label;
    public Label? _labelTimeLeft;
    public SceneObject? _groupTimer;
    public Label? _labelSent;

    public bool isEnabled => _button.IsAlive() && _button.IsEnabled;

    /// <summary>Before <paramref name="release"/> the button waits with the time left shown; after it, it is as <paramref name="buttonEnabled"/> says.</summary>
    public void UpdateButton(DateTime release, bool buttonEnabled)
    {
        var now = AppDateTime.UtcNow;
        var waiting = release > now;
        if (_button.IsAlive()) _button.IsEnabled = !waiting && buttonEnabled;
        if (_label.IsAlive()) _label.SceneObject.SetActive(!waiting);
        if (waiting && _labelTimeLeft.IsAlive()) _labelTimeLeft.Text = Utils.FormatTimeSpanShorter(release - now);
        if (_groupTimer.IsAlive()) _groupTimer.SetActive(waiting);
    }

    /// <summary>Flashes <paramref name="message"/>; two alerts close together run side by side.</summary>
    public void ShowAlert(string message)
    {
        if (!_labelSent.IsAlive()) return;
        _labelSent.Text = message;
        if (SceneObject.ActiveInHierarchy) StartRoutine(Flash(_labelSent));
    }

    protected override void Start()
    {
        if (!_labelSent.IsAlive()) return;
        _labelSent.Alpha = 0f;
        _labelSent.SceneObject.SetActive(true);
    }

    private static IEnumerator Flash(Label label)
    {
        while (label.Alpha < 0.999f)
        {
            label.Alpha = Math.Min(1f, label.Alpha + FadeStep);
            yield return null;
        }
        yield return Wait.Seconds(MessageSeconds);
        while (label.Alpha > 0.001f)
        {
            label.Alpha = Math.Max(0f, label.Alpha - FadeStep);
            yield return null;
        }
    }
}
