using System.Collections;
using Engine.Routines;

/// <summary>
/// Runs delayed calls on one worker that survives scene loads, so a pending call is not lost
/// when the scene changes. The delay is scaled game time: it stands still while the game's
/// time scale is 0.
/// </summary>
public class BackgroundWorker : TSingleton<BackgroundWorker>
{
    public delegate void DelayRunMethod();

    /// <summary>
    /// Calls method after delay seconds of game time. The call runs even when what it works
    /// on was destroyed meanwhile; the method checks its own target.
    /// </summary>
    public static void Play(float delay, DelayRunMethod? method) => Instance?.StartRoutine(Delayed(delay, method));

    private static IEnumerator Delayed(float delay, DelayRunMethod? method)
    {
        yield return Wait.Seconds(delay);
        method?.Invoke();
        yield return null;
    }
}
