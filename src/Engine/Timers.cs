using Engine.Hosting;
using Engine.Timing;

namespace Engine;

/// <summary>One-shot timers on the running host's clock, for work that is due after a real-time delay.</summary>
public static class Timers
{
    /// <summary>
    /// Runs <paramref name="callback"/> once after <paramref name="delay"/> of real time. On the real
    /// clock it runs on a worker thread, so it must only queue work for the main thread.
    /// </summary>
    public static OneShotTimer After(TimeSpan delay, Action callback) => EngineHost.Require().Timers.Start(delay, callback);
}
