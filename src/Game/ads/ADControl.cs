using Engine;
using Engine.Assets;
using Framework;

/// <summary>
/// The game's side of ads: the designer list of rewarded-video kinds with their daily limits and
/// pay, the counts of plays, the daily reset, music held during a video, and what each answer of
/// the ad network means for the player. Every screen plays its videos and interstitials here.
/// </summary>
public sealed partial class ADControl : AutoCreateManager<ADControl>
{
    public const string IOSControlSaving = "ADControlSaving";
    public const string DataTimeKey = "ADControl_DataTime";
    public const string BeHasFacebookKey = "BeHasFacebook";

    /// <summary>What the publisher's tools say of a kind the list lacks; nobody listens for it here, so it is only logged.</summary>
    public const string NotConfiguredTip = "暂未配置视频";

    private const string NoDate = "NULL";

#pragma warning disable IDE1006 // the names every screen calls the controller by
    /// <summary>The controller, made on first use; it survives scene loads.</summary>
    public static ADControl instance => Instance!;

    /// <summary>The designer list, as this run changed it (edition limits, server prices).</summary>
    public List<WatchVideoConfig> watchVideoConfigs { get; private set; } = [];

    /// <summary>Until the first frame with a validated clock has checked for a new day.</summary>
    public bool checkNextDay { get; private set; }
#pragma warning restore IDE1006

    /// <summary>Where shows are asked for; the publisher SDK unless a test scripts one.</summary>
    public IAdShows Shows { get; set; } = new PublisherAdShows();

    /// <summary>The UTC time of the latest daily reset.</summary>
    public DateTime NextDateTime { get; private set; }

    /// <summary>The player connected Facebook; the home screens write and read it.</summary>
    public static bool BeHasFacebook
    {
        get => UPlayerUtils.GetInt(BeHasFacebookKey, 0) == 1;
        set => UPlayerUtils.Save(BeHasFacebookKey, value ? 1 : 0);
    }

    protected override void Awake()
    {
        base.Awake();
        checkNextDay = true;
        GameDataAssets.EnsureLoaded();
        watchVideoConfigs = [.. (DataAssets.Find<WatchVideoList>(WatchVideoList.AssetName)?.watchVideoConfigs ?? []).Select(config => config.Copy())];
        ReadData();
        InitConf();
    }

    protected override void Update()
    {
        if (checkNextDay) CheckNewDay();
    }

    /// <summary>The last reset's date and every kind's stored count.</summary>
    public void ReadData()
    {
        var text = UPlayerUtils.GetString(DataTimeKey, NoDate);
        if (text != NoDate && VideoDayText.TryParse(text, out var date)) NextDateTime = date;
        foreach (var config in watchVideoConfigs) config.saveShowTimes = GetWatchVideoSaveTimes(config.watchType);
    }

    /// <summary>
    /// The ad edition lets every video play without a daily cap, except the weapon kinds: their
    /// limit is the goal the weapon popup counts towards, and without it the weapon could never be won.
    /// </summary>
    public void InitConf()
    {
        if (UserAppraiseScoreManager.AppVersion != APP_Version.AdEdition) return;
        foreach (var config in watchVideoConfigs)
            if (config._weaponData is null) config.MaxShowTimes = -1;
    }

    public WatchVideoConfig? GetWatchVideoConfig(WatchVideoType type) => watchVideoConfigs.Find(config => config.watchType == type);

    /// <summary>The kind's daily limit, or its count so far.</summary>
    public int GetWatchVideoShowTime(WatchVideoType type, bool beMax) =>
        GetWatchVideoConfig(type) is { } config ? beMax ? config.MaxShowTimes : config.saveShowTimes : 0;

    /// <summary>The kind has used up its limit; after the server reported its own limit the local ones are not consulted.</summary>
    public bool CheckWatchVideoShowTimeOver(WatchVideoType type)
    {
        if (!BeServerHasWatchTime) return false;
        // A kind the video list leaves out is one the player cannot watch, never a crash of the
        // screen that asks (the win screen and the menu flow both do).
        if (GetWatchVideoConfig(type) is not { } config)
        {
            NotConfigured(type);
            return true;
        }
        return config.MaxShowTimes != -1 && config.saveShowTimes >= config.MaxShowTimes;
    }

    public int GetWatchVideoSaveTimes(WatchVideoType type) => UPlayerUtils.GetInt(CountKey(type), 0);

    public void SetWatchVideoSaveTimes(WatchVideoType type, int times) => UPlayerUtils.Save(CountKey(type), times);

    private static string CountKey(WatchVideoType type) => IOSControlSaving + "_" + type.StoredName() + "_Time";

    private static void Tip(string key) => TipsManager.Instance?.ShowTips(Localization.Get(key));

    private static void NotConfigured(WatchVideoType type) => Log.Info(NotConfiguredTip + " " + type);
}
