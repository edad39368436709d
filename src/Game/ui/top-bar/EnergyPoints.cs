using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;

/// <summary>What both energy bars share: the row of points with their leave animation, the floating delta and the countdown texts.</summary>
internal static class EnergyPoints
{
    /// <summary>Slots below the maximum show; surplus points leave with their animation unless the bar is refreshing at once.</summary>
    public static void Refresh(Component bar, SceneObject?[] slots, SceneObject?[] points, int energy, int max, bool firstUpdate, int lowThreshold, Color lowColor)
    {
        for (var i = 0; i < slots.Length; i++) slots[i]?.SetActive(i < max);
        var tint = lowThreshold < energy ? Color.White : lowColor;
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            if (point is null) continue;
            if (i >= energy && point.ActiveSelf && !firstUpdate && bar.SceneObject.ActiveInHierarchy)
            {
                if (!IsLeaving(point)) bar.StartRoutine(Leave(point));
            }
            else point.SetActive(i < energy);
            if (point.GetComponent<Widget>() is { } widget) widget.Color = tint;
        }
    }

    /// <summary>The signed difference, restarting the floating text's tweens.</summary>
    public static void ShowDelta(Label? label, int oldValue, int newValue)
    {
        if (label is null) return;
        label.Text = (newValue - oldValue).ToString("+#;-#", CultureInfo.CurrentCulture);
        foreach (var tween in label.SceneObject.GetComponents<Tweener>())
        {
            tween.PlayForward();
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>The time to the next point, or the offline text while the clock is not trusted; hidden with energy left.</summary>
    public static void ShowRecharge(Label? label, int energy, TimeSpan toNext)
    {
        if (label is null) return;
        if (energy < 1)
        {
            label.Text = AppDateTime.Validated ? Utils.FormatTimeSpan(toNext) : Localization.Get("OfflineTopBar");
            label.SceneObject.SetActive(true);
        }
        else label.SceneObject.SetActive(false);
    }

    public static void ShowUnlimited(Label? label, bool running, TimeSpan left)
    {
        if (label is null) return;
        if (running) label.Text = "+∞ " + Utils.FormatTimeSpan(left);
        label.SceneObject.SetActive(running);
    }

    /// <summary>Moves <paramref name="value"/> by at most <paramref name="step"/> towards <paramref name="target"/>, never past it.</summary>
    public static bool Approach(ref float value, float target, float step)
    {
        if (value == target) return false;
        var gap = target - value;
        value = MathF.Abs(gap) <= step ? target : value + MathF.Sign(gap) * step;
        return true;
    }

    // A large gap closes by a fixed fraction each second; the last part at the lower clamp.
    public static float CurrencyRate(float value, float target, float min, float max) => Math.Clamp(MathF.Abs(target - value), min, max);

    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    // A point whose tweens are running is already on its way out; a second routine would only wait with it.
    private static bool IsLeaving(SceneObject point) => point.GetComponents<Tweener>().Any(t => t.Enabled);

    private static IEnumerator Leave(SceneObject point)
    {
        var tweens = point.GetComponents<Tweener>();
        if (tweens.Length == 0) yield break;
        foreach (var tween in tweens) tween.Enabled = true;
        while (tweens[^1].Enabled) yield return null;
        point.SetActive(false);
        foreach (var tween in tweens)
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }
}
