/*
 * Runs an analytics session around a component's life: waking starts it, pausing and resuming pass
 * through to the logger, and destruction ends it. Install version, foreground mark and
 * single-event marks live in the preferences, so one run can draw conclusions about the one
 * before. Subclasses supply the logger, key, version and dictionaries through the abstract
 * methods. Analytics overrides Awake and OnDestroy without calling these, so of the lifecycle
 * steps here it keeps only the pause handling.
 */
using System.Globalization;
using Engine.Platform;
using Engine.Storage;
using Framework;

/// <summary>
/// The analytics component's base: its logger, made on first use, the session steps, the
/// foreground marker kept across pauses, single-time events and A/B-test attributes.
/// </summary>
public abstract class AnalyticsBase<T> : AutoCreateManager<T> where T : AnalyticsBase<T>
{
    private IAnalyticsLogger? _logger;

    public IAnalyticsLogger Logger => _logger ??= CreateLogger();

    /// <summary>A fresh dictionary on every read, so one event's parameters never leak into the next.</summary>
    public IDictionary<string, object?> BaseDictionary => CreateBaseDictionary();

    public string AppVersion => RequestAppVersion();

    protected override void Awake()
    {
        base.Awake();
        // Read before the current version overwrites it below; otherwise neither a first session
        // nor an update could be told.
        var installVersion = Preferences.GetString(AnalyticsSaveTag.InstallVersion);
        var firstSession = installVersion.Length == 0;
        Logger.StartSession(RequestApiKey(), firstSession);
        if (!firstSession && installVersion != AppVersion)
        {
            var update = BaseDictionary;
            update["OldVersion"] = installVersion;
            Logger.LogEvent("AppUpdate", update, false);
        }
        Preferences.SetString(AnalyticsSaveTag.InstallVersion, AppVersion);
        Preferences.Save();
        // Still marked foreground: the last run ended without ever going to the background.
        if (Preferences.GetInt(AnalyticsSaveTag.AppForeground) != 0)
        {
            var killed = BaseDictionary;
            killed["SystemMemorySize"] = PlatformServices.Device.MemoryMegabytes.ToString(CultureInfo.InvariantCulture);
            // A breadcrumb with the same key replaces the value set above.
            foreach (var (key, value) in RequestCrashBreadcrumbs()) killed[key] = value;
            Logger.LogEvent("AppWasKilled", killed, false);
        }
        // Set only after the check above, which needs the mark the previous run left.
        Preferences.SetInt(AnalyticsSaveTag.AppForeground, 1);
        Preferences.Save();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Logger.EndSession();
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (paused) Logger.PauseSession();
        else Logger.ResumeSession();
        // Saved at once, so a process that ends while in the background is not reported as killed
        // at the next start.
        Preferences.SetInt(AnalyticsSaveTag.AppForeground, paused ? 0 : 1);
        Preferences.Save();
    }

    protected abstract IDictionary<string, object?> CreateBaseDictionary();

    protected abstract IAnalyticsLogger CreateLogger();

    protected abstract string RequestApiKey();

    /// <summary>
    /// Must not be empty: an empty stored version counts as a first session at every start.
    /// </summary>
    protected abstract string RequestAppVersion();

    protected abstract IDictionary<string, object?> RequestCrashBreadcrumbs();

    public void LogSingleTimeEvent(string uniqueId, string eventName, IDictionary<string, object?>? eventParams)
    {
        var key = AnalyticsSaveTag.SingleEvent + uniqueId;
        if (Preferences.GetInt(key) == 1) return;
        if (eventParams is not null) Logger.LogEvent(eventName, eventParams, false);
        else Logger.LogEvent(eventName, false);
        // Marked after logging, so an event whose logging throws can be tried again. The mark
        // follows uniqueId, not eventName.
        Preferences.SetInt(key, 1);
        Preferences.Save();
    }

    public static void SetABTestGroup(string name, int group)
    {
        var analytics = Instance;
        if (analytics is null) return;
        // Group -1 blanks the attribute and logs nothing; group 2 of "X" sets ABTest_X to "2" and
        // logs ABTest_X_2 once.
        var groupText = group == -1 ? "" : group.ToString(CultureInfo.InvariantCulture);
        analytics.Logger.SetUserAttributes(new Dictionary<string, object?> { ["ABTest_" + name] = groupText });
        if (group == -1) return;
        var eventName = "ABTest_" + name + "_" + groupText;
        analytics.LogSingleTimeEvent(eventName, eventName, null);
    }

    /// <summary>
    /// Integer division drops the remainder toward zero: 17 in steps of 5 gives 15, -7 gives -5. A
    /// zero range throws.
    /// </summary>
    public static int Range(int totalValue, int range) => totalValue / range * range;
}
