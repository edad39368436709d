using Engine;

namespace KivRealAnalytics;

/// <summary>The real-time analytics steps; this build has no real-time service, so a step is only written to our log.</summary>
public static class RealAnalyticsAPI
{
    public static void sendStepEvent(int step) => Log.Info($"Real-time analytics step {step}");

    /// <summary>Starts measuring play time; the real-time service has nothing to measure with on this platform.</summary>
    public static void startGameTimeAnalytics() => Log.Info("Real-time analytics play time started");
}
