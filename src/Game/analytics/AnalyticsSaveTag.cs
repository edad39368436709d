/// <summary>The preference keys the analytics base keeps.</summary>
public static class AnalyticsSaveTag
{
    public const string InstallVersion = "AnalyticsInstallVersion";
    public const string SingleEvent = "AnalyticsSingleTimeEvent";
    public const string AppForeground = "AnalyticsAppForeground";
}
