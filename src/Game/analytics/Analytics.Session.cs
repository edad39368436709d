using System.Globalization;

/// <summary>The events about the session as a whole.</summary>
public sealed partial class Analytics
{
    /// <summary>The energy the player had at the last change; only the session-end event reads it.</summary>
    public int _playerEnergy;

    /// <summary>The level selected last; only the session-end event reads it.</summary>
    public LevelData? _lastLevel;

    /// <summary>
    /// Keeps the selected level for the session-end event. Nothing subscribes it in this build, so
    /// <see cref="_lastLevel"/> stays empty and the session end is never reported.
    /// </summary>
    public void HandleRegionSelectedLevelChanged(RegionData region, LevelData.Type? type, LevelData? oldLevel, LevelData? newLevel) =>
        _lastLevel = newLevel;

    /// <summary>Keeps the player's energy for the session-end event. Nothing subscribes it in this build.</summary>
    public void OnEnergyChanged(int oldEnergy, int newEnergy) => _playerEnergy = newEnergy;

    /// <summary>
    /// The player first ran out of energy: once with the exact session length, once with it in
    /// five-second steps so the reports can group players. Nothing calls it in this build.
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

    /// <summary>
    /// Where the session left the player: the last level, whether the weapon was up to what comes
    /// next and how long the longest delivery still had to go. Only with a running application and
    /// a level seen this session; the parameters sent, else null. Nothing calls it in this build.
    /// </summary>
    public static IDictionary<string, object?>? LogEndSessionEvents()
    {
        if (!App.IsValid || Instance is not { _lastLevel: { } level } analytics) return null;
        var parameters = analytics.BaseDictionary;
        var user = User;
        if (user?.SelectedWeapon is { } weapon
            && user.Regions.Top is { } region
            && (region.NormalLevels.Top ?? region.SpecialLevels.Top) is { } next)
            parameters["HasUpgrades"] = next.HasRecommendedWeaponParams(weapon.UpgradedParams);
        parameters["Energy"] = analytics._playerEnergy;
        // Spelled so: the reports group the parameter by this name.
        parameters["LastLevelAttemps"] = Engine.Storage.Preferences.GetInt(TagAttempts + level.UniqueId).ToString(CultureInfo.InvariantCulture);
        parameters["IsLevelComplete"] = level.IsCompleted;
        parameters["LevelDesc"] = AnalyticsDescriptions.Describe(level);
        if (App.Store is { PendingOrders.Count: > 0 } store)
        {
            var now = AppDateTime.UtcNow;
            parameters["UpgradeTimer"] = (int)store.PendingOrders.Max(order => order.GetRemainingTime(now).TotalSeconds);
        }
        analytics.Logger.LogEvent("SessionEnd", parameters, false);
        return parameters;
    }

    /// <summary>The app went to the background; the event carries nothing. Nothing calls it in this build.</summary>
    public static void DoPauseEvents() { }

    /// <summary>The app came back; the event carries nothing. Nothing calls it in this build.</summary>
    public static void DoResumeEvents() { }

    /// <summary>A lost save was restored; the event carries nothing. Nothing calls it in this build.</summary>
    public static void RestoredLostProgress() { }
}
