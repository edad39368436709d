using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

/// <summary>
/// The PVP match's briefing: a short countdown over the arena, after which the match starts.
/// It counts scaled seconds, so a paused game holds it.
/// </summary>
public class PVPBriefing : Component
{
    public const int CountdownSeconds = 3;

    public Label? _count;

    /// <summary>The countdown ended: the match starts.</summary>
    public event Action? StartMission;

    public void Show()
    {
        SceneObject.SetActive(true);
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        for (var left = CountdownSeconds; left > 0; left--)
        {
            if (_count is not null) _count.Text = left.ToString(CultureInfo.CurrentCulture);
            yield return Wait.Seconds(1f);
        }
        OnCountdownEnded();
    }

    public void OnCountdownEnded()
    {
        SceneObject.SetActive(false);
        StartMission?.Invoke();
    }
}
