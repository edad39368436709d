using System.Globalization;
using Engine;

namespace KivRealAnalytics;

/// <summary>The real-time analytics' start-up funnel; the service sends nothing, so the steps go to our log.</summary>
public static class RealAnalyticsAPI
{
#pragma warning disable IDE1006 // the service's own name
    public static void sendStepEvent(int step) => Log.Info("RealAnalytics step" + step.ToString(CultureInfo.InvariantCulture));
#pragma warning restore IDE1006
}
