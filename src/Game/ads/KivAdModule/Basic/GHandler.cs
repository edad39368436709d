using Engine;
using Engine.Timing;

namespace KivAdModule.Basic;

/// <summary>The module's one-shot timer: when it elapses its callback waits in the handler's queue for the main thread.</summary>
public static class GHandler
{
    /// <summary>
    /// Arms a timer of <paramref name="timeDelay"/> milliseconds; it can be stopped before it elapses.
    /// A repeating job arms a new one from its callback.
    /// </summary>
    public static OneShotTimer WaitForMillSeconds(long timeDelay, Action? callback)
    {
        // Taken now, on the main thread, so the worker that elapses never makes scene objects.
        var handler = callback is null ? null : Handler.Instance;
        return Timers.After(TimeSpan.FromMilliseconds(timeDelay), () =>
        {
            if (callback is not null) handler!.ExecuteOnMainThread(callback);
        });
    }
}
