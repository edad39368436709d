using System.Collections;
using Engine;
using Engine.Routines;

public static partial class Utils
{
    /// <summary>
    /// Waits real seconds, so it runs on while the game's time scale is 0 (popups, fail
    /// screens). Run it as a routine or yield it from one.
    /// </summary>
    public static IEnumerator WaitForSecondsNoTimeScale(float seconds)
    {
        var start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - start < seconds) yield return null;
    }

    /// <summary>Waits for as many fixed steps as it takes to cover <paramref name="seconds"/>.</summary>
    public static IEnumerator WaitForSecondsFixed(float seconds)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.FixedDeltaTime;
            yield return Wait.FixedUpdate;
        }
    }

    /// <summary>As <see cref="WaitForSecondsFixed(float)"/>, but steps taken while <paramref name="breakCheck"/> holds do not count.</summary>
    public static IEnumerator WaitForSecondsFixed(float seconds, Func<bool> breakCheck)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            if (!breakCheck()) elapsed += Time.FixedDeltaTime;
            yield return Wait.FixedUpdate;
        }
    }
}
