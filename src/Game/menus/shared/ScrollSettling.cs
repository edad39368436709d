using System.Collections;
using Engine;
using Engine.UI;

namespace Menu;

/// <summary>
/// Keeps a freshly rebuilt list inside its scroll view for two seconds of real time, while the
/// layout and any spring are still moving it, then stops the spring and pulls it in once more.
/// </summary>
public static class ScrollSettling
{
    public const float Seconds = 2f;

    public static IEnumerator Run(ScrollView? scroll, bool instant)
    {
        if (!instant) yield return null;
        if (scroll is null) yield break;
        var start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - start < Seconds)
        {
            scroll.RestrictWithinBounds(instant);
            yield return null;
        }
        if (scroll.GetComponent<SpringPanel>() is not { } spring) yield break;
        spring.Enabled = false;
        scroll.RestrictWithinBounds(true);
    }
}
