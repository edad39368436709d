using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.Storage;
using Framework;

/// <summary>
/// The game's own analytics entry points. Each event returns the parameters it is described with,
/// but this edition hands none to a client; what lasts are the counters and markers in the
/// preferences, which the progress-path reports read back across runs.
/// </summary>
public sealed partial class Analytics : AnalyticsBase<Analytics>, IKeptAcrossReset
{
    public const string TagAttempts = "AnalyticsAttempts_Level_";
    public const string TagAlreadyStartRepetition = "AnalyticsAlreadyStartRepetitionTimes_";
    public const string TagAlreadyStartTimeLimited = "AnalyticsAlreadyStartTimeLimitedTimes_";
    public const string TagAlreadyWonRepetition = "AnalyticsAlreadyWonRepetitionTimes_";
    public const string TagAlreadyStartMultikill = "AnalyticsAlreadyStartMultiKillTimes_";
    public const string TagAlreadyWonMultikill = "AnalyticsAlreadyWonMultiKillTimes_";
    public const string LevelOrderKey = "levelOrder";
    public const string LastPlayedLevelIdKey = "LastPlayedLevelId";
    public const string BannerSeqKey = "BannerSeq";

    private static readonly RunSlot<string> _relevantScreen = new();

    /// <summary>The screen later events name as their source; null until a screen is reported.</summary>
    public static string? RelevantScreen => _relevantScreen.Value;

    public static void SetRelevantScreen(string screen) => _relevantScreen.Value = screen;

    /// <summary>Whether the analytics client picks its own moments; ours never does.</summary>
    public static bool IsSmart => false;

    /// <summary>
    /// Made by the boot scene (its creation keeps it across scene loads), so its pause handler
    /// hears every pause and resume of the run and the foreground mark stays true. A second boot,
    /// after a reset, finds the kept one.
    /// </summary>
    public static void CreateAtBoot() => _ = Instance;

    // No session is started here: the events that leave the game go through the publisher's channels.
    // It is still the one manager of its kind, kept across scene loads like every other.
    protected override void Awake() => ManagerGuard.Register(this, IsValid);

    protected override void OnDestroy() { }

    protected override IDictionary<string, object?> CreateBaseDictionary() => new Dictionary<string, object?>(StringComparer.Ordinal);

    protected override IAnalyticsLogger CreateLogger() => new VarnixAnalyticsLogger();

    protected override string RequestApiKey() => AnalyticsSettings.ApiKey;

    protected override string RequestAppVersion()
    {
        var build = App.BuildNumber;
        return build.Length == 0 ? "0" : build;
    }

    protected override IDictionary<string, object?> RequestCrashBreadcrumbs()
    {
        var crumbs = new Dictionary<string, object?>(StringComparer.Ordinal);
        try
        {
            var level = User?.Regions.FindUniqueIdLevel(Preferences.GetString(LastPlayedLevelIdKey));
            crumbs[LastPlayedLevelIdKey] = level is null ? ""
                : level.IsRepetition || level.IsTimeEvent || level.IsTournament
                    ? level.UniqueId + "_" + level.NumberOfWins.ToString(CultureInfo.InvariantCulture)
                    : level.UniqueId;
            crumbs["TopLevelsDesc"] = AnalyticsDescriptions.TopLevels(User);
            crumbs["SelectedWeapon"] = AnalyticsDescriptions.Weapon(User?.SelectedWeapon);
        }
        catch (Exception e)
        {
            // Breadcrumbs are best effort: report what was gathered.
            Log.Exception(e, "Gathering crash breadcrumbs failed");
        }
        return crumbs;
    }

    /// <summary>Start-up found no readable save although the player had played before.</summary>
    public static Dictionary<string, object?> SaveGameReset(string reason)
    {
        Log.Warning("Save game reset: " + reason);
        return new(StringComparer.Ordinal) { ["Reason"] = reason };
    }

    /// <summary>The trusted clock withdrew its trust; the event carries nothing worth describing.</summary>
    public static void BootTimeInvalidated() { }

    /// <summary>A level is being loaded.</summary>
    public static void PlayLevel(LevelData level)
    {
        Preferences.SetString(LastPlayedLevelIdKey, level.UniqueId);
        Preferences.Save();
    }

    /// <summary>The mission began: counts the start and describes it with the weapon taken along.</summary>
    public static Dictionary<string, object?> StartLevel(LevelData level)
    {
        if (Summary.WillLogEconomySummary) LogEconomySummary(level);
        Summary.WillLogEconomySummary = false;
        var parameters = WeaponAndLevel(level);
        parameters["LevelOrder"] = Preferences.GetInt(LevelOrderKey);
        if (level.IsRepetition || level.IsTimeEvent || level.IsTournament)
        {
            if (level.Number == -1) return parameters;
            var prefix = level.IsTimeEvent ? TagAlreadyStartTimeLimited
                : level.Number == 0 ? TagAlreadyStartRepetition
                : TagAlreadyStartMultikill;
            CountFirstPlay(prefix, level);
            return parameters;
        }
        var key = TagAttempts + level.UniqueId;
        var attempts = Preferences.GetInt(key);
        Preferences.SetInt(key, attempts + 1);
        Preferences.Save();
        if (attempts != 0) return parameters;
        RaiseLevelOrder();
        if (!level.IsDaily) LogPPSolution(level);
        return parameters;
    }

    public static Dictionary<string, object?> CompletedLevel(LevelData level)
    {
        var parameters = WeaponAndLevel(level);
        if (level.IsRepetition || level.IsTimeEvent || level.IsTournament)
        {
            if (level.Number == -1) return parameters;
            // A time-limited level shares its start marker, so a counted start adds nothing here.
            if (level.IsRepetition) CountFirstPlay(level.Number != 0 ? TagAlreadyWonMultikill : TagAlreadyWonRepetition, level);
            else if (level.IsTimeEvent) CountFirstPlay(TagAlreadyStartTimeLimited, level);
        }
        else
        {
            parameters["Attempts"] = AttemptsDescription(level);
            if (App.EnabledHeadshotRewardBoost || App.EnabledDailyRewardBoost)
                parameters["RewardBonusActive"] = App.RewardBoostInteractor?.CurrentBonusMultiplier > 0f ? "true" : "false";
        }
        var region = level.Region;
        if (region is null || region.Number != 0 || level.LevelType != LevelData.Type.Special) return parameters;
        var specials = region.SpecialLevels;
        if (specials.Count > 0 && specials[0] == level) Log.Info("FinishedFirstSpecOpsFirstRegion");
        if (specials.Count > 0 && specials[^1] == level) Log.Info("FinishedLastSpecOpsFirstRegion");
        return parameters;
    }

    /// <summary>The attempts a level's completion reports, bucketed so the numbers group.</summary>
    public static int AttemptsDescription(LevelData level) =>
        AnalyticsDescriptions.AttemptsBucket(Preferences.GetInt(TagAttempts + level.UniqueId, 1), 10, 2);

    public static Dictionary<string, object?> WinLevel(LevelData level)
    {
        var key = level.LevelType switch
        {
            LevelData.Type.Repetition => "PPGrind" + AnalyticsDescriptions.Prefix(level.Number, AnalyticsDescriptions.RepetitionIndexPrefixes),
            LevelData.Type.Daily => "PPGrindD",
            LevelData.Type.TimeEvent => "PPGrindE",
            _ => null,
        };
        if (key is not null) Preferences.SetInt(key, Preferences.GetInt(key) + 1);
        return LevelOnly(level);
    }

    public static Dictionary<string, object?> LoseLevel(LevelData level, string? failMessage)
    {
        var parameters = LevelOnly(level);
        parameters["FailMessage"] = failMessage;
        return parameters;
    }

    /// <summary>The parameters an interstitial event is described with; no client receives them.</summary>
    public static IDictionary<string, object?>? TrackInterstitialAdEvent(int adEvent, string? location, string? providerCode) =>
        providerCode is null ? null : AdParameters("i", AdsAnalytics.EventCode(adEvent), location, providerCode);

    public static IDictionary<string, object?>? TrackVideoAdEvent(int adEvent, string? location, string? providerCode)
    {
        if (providerCode is null) return null;
        // Energy got from a watched video, unless a refill already explains it.
        if (adEvent == (int)AdsAnalytics.AdEventVideoEnum.AdEventVideoClosed && Preferences.GetString("PPEnergy") != "Refill")
            Preferences.SetString("PPEnergy", "Video");
        return AdParameters("v", AdsAnalytics.VideoEventCode(adEvent), location, providerCode);
    }

    private static Dictionary<string, object?> AdParameters(string type, string code, string? location, string provider) => new(StringComparer.Ordinal)
    {
        ["ad_type"] = type,
        ["ad_provider"] = provider,
        ["ad_event"] = code,
        ["ad_location"] = location ?? "",
        ["device"] = PlatformServices.Device.Model,
    };

    private static Dictionary<string, object?> LevelOnly(LevelData level) =>
        new(StringComparer.Ordinal) { ["LevelDesc"] = AnalyticsDescriptions.LevelNumberText(level) };

    private static Dictionary<string, object?> WeaponAndLevel(LevelData level)
    {
        var weapon = AnalyticsDescriptions.Weapon(User?.SelectedWeapon);
        var number = AnalyticsDescriptions.LevelNumberText(level);
        return new(StringComparer.Ordinal)
        {
            ["LevelNumber_Weapon"] = number + "_" + weapon,
            ["Weapon"] = weapon,
            ["LevelDesc"] = number,
        };
    }

    /// <summary>The profile when an application runs; events outside one describe no player.</summary>
    private static UserSelf.Profile? User => App.Instance is null ? null : App.User;

    /// <summary>A repetition, multi-kill or time-limited level counts once into the play order.</summary>
    private static void CountFirstPlay(string prefix, LevelData level)
    {
        var key = prefix + AnalyticsDescriptions.LevelNumberText(level);
        if (Preferences.GetInt(key) != 0) return;
        RaiseLevelOrder();
        Preferences.SetInt(key, 1);
        Preferences.Save();
    }

    private static void RaiseLevelOrder() => Preferences.SetInt(LevelOrderKey, Preferences.GetInt(LevelOrderKey) + 1);
}
