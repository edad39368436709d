using System.Globalization;
using Engine;
using Framework;

namespace KivRealAnalytics;

/// <summary>The real-time analytics entry: play time and the three first-session step markers.</summary>
public static class RealAnalyticsAPI
{
    private static readonly RunSlot<IAnalytics> _mImpl = new();

    private static IAnalytics Impl => _mImpl.Value ??= new Analytics_EMPTY();

    public static void startGameTimeAnalytics() => Impl.startGameTimeAnalytics();

    /// <summary>Only steps 1 to 3 exist on the publisher's side; any other is refused.</summary>
    public static void sendStepEvent(int step)
    {
        if (step is < 1 or > 3)
        {
            Log.Error("允许发送1-3打点位置");
            return;
        }
        Impl.sendStepEvent("step" + step.ToString(CultureInfo.InvariantCulture));
    }
}
