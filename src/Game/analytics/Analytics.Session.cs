/// <summary>The events about the session as a whole.</summary>
public sealed partial class Analytics
{
    /// <summary>
    /// The player first ran out of energy: once with the exact session length, once with it in
    /// five-second steps so the reports can group players.
    /// </summary>
    public static void OutOfEnergy()
    {
        var analytics = Instance;
        if (analytics is null) return;
        var seconds = App.SessionLength;
        var exact = analytics.BaseDictionary;
        exact["LevelDesc"] = AnalyticsDescriptions.CurrentLevel(User);
        exact["SessionTime"] = seconds;
        analytics.LogSingleTimeEvent("OneTime_OutOfEnergy", "OneTime_OutOfEnergy", exact);
        var bucketed = analytics.BaseDictionary;
        bucketed["LevelDesc"] = exact["LevelDesc"];
        bucketed["SessionTime"] = (int)MathF.Floor(seconds / 5f) * 5;
        analytics.LogSingleTimeEvent("OneTime_BucketedOutOfEnergy", "OneTime_OutOfEnergyBucket", bucketed);
    }
}
