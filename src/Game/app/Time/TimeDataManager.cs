using System.Globalization;
using Engine;
using Engine.Core;
using Framework;
using RARUDodav;

/// <summary>
/// The game clock of the features that follow the publisher's server time (monthly cards, packs,
/// treasure boxes, the PVP season). It is anchored to the server parameter "datetimes" of the
/// package data and runs on with real time, so moving the device clock never moves it; it raises
/// a new day, week and month as that clock crosses them. Placed on the application object, so it
/// lives for the whole run.
/// </summary>
public partial class TimeDataManager : Component
{
    public const string TodayDateKey = "TodayDate";
    public const string StartDateWeekKey = "StartDateWeek";
    public const string WeekIndexByYearKey = "WeekIndexByYear";
    public const string MonthByYearKey = "MonthByYear";

    /// <summary>Game seconds between two package-data requests while the clock waits for its anchor.</summary>
    public const float RequestInterval = 20f;

    private const string NoTime = "NOTIME";

    private static readonly RunSlot<TimeDataManager> _instance = new();
    private static readonly RunValue<DateTime?> _serverTime = new(null);
    private static readonly RunValue<bool> _isServerTime = new(false);
    private static readonly RunValue<double> _startUpDelayTime = new(0);
    private static readonly RunFlag _pvpSeasonSet = new();

    /// <summary>Take the device's local time as the anchor instead of the server parameter.</summary>
    public bool useLocalTime;

    private float _waitTime = RequestInterval;
    private PVPDataManager? _pvp;

    public static TimeDataManager? Instance => _instance.Value;

    /// <summary>The anchor: the server time last taken, or the device's local time at creation.</summary>
    public static DateTime ServerTime => _serverTime.Value ?? Time.Now;

    /// <summary>The anchor came from the server (or from the local-time switch).</summary>
    public static bool isServerTime => _isServerTime.Value;

    /// <summary>The anchor plus the real time that has passed since it was taken.</summary>
    public static DateTime NowTime => ServerTime + TimeSpan.FromSeconds(Time.RealtimeSinceStartupAsDouble - _startUpDelayTime.Value);

    /// <summary>The real-time clock (seconds since start-up) when the anchor was taken.</summary>
    public double StartUpDelayTime => _startUpDelayTime.Value;

    protected override void Awake()
    {
        _instance.Value = this;
        _pvp = PVPDataManager.Instance;
        if (_pvp is not null)
        {
            weekAction += _pvp.ResetDataByWeek;
            weekAction += _pvp.ClearScoreAction;
        }
        // A manager made again after a reset keeps the server anchor of the run.
        if (isServerTime) return;
        _serverTime.Value = Time.Now;
        _startUpDelayTime.Value = Time.RealtimeSinceStartupAsDouble;
    }

    // Every later arrival re-anchors the clock, so the handler stays as long as the manager does.
    protected override void Start() => UListeners.OnGotPackageListData += OnGotPackageListData;

    // A reset makes a new manager; the old one's handlers must not run beside the new one's.
    protected override void OnDestroy()
    {
        UListeners.OnGotPackageListData -= OnGotPackageListData;
        if (_pvp is null) return;
        weekAction -= _pvp.ResetDataByWeek;
        weekAction -= _pvp.ClearScoreAction;
    }

    protected override void Update()
    {
        if (!isServerTime)
        {
            GetServerData();
            return;
        }
        DayCheck();
        WeekCheck();
        MonthCheck();
        if (_pvpSeasonSet.IsSet) return;
        _pvpSeasonSet.Set();
        PVPDataManager.Instance?.InitData();
    }

    protected override void OnApplicationQuit()
    {
        Engine.Storage.Preferences.SetString("Logout", DateText(NowTime));
        Engine.Storage.Preferences.SetInt("Islogin", 0);
    }

    private void OnGotPackageListData()
    {
        Log.Info("获取服务器数据回调");
        GetServerTime();
    }

    private void GetServerData()
    {
        if (isServerTime) return;
        _waitTime -= Time.DeltaTime;
        // The network is asked only when a request is due: asking costs the platform a look at its interfaces.
        if (_waitTime > 0f || !UCommon.IsHaveInternet()) return;
        UCommon.getPacksData(answer => Log.Error(answer));
        _waitTime = RequestInterval;
        Log.Info("尝试获取服务器数据");
    }

    private void GetServerTime()
    {
        if (useLocalTime)
        {
            SetNowTime(Time.Now);
            Log.Info("使用本地时间");
            return;
        }
        var online = UCommon.IsHaveInternet();
        Log.Info("当前网络 = " + (online ? "True" : "False"));
        if (!online) return;
        var text = UServerData.GetServerParamS(RemoteConfig.ServerTimeKey, NoTime);
        Log.Info(text);
        if (text == NoTime) return;
        // Only a readable text anchors the clock; otherwise it waits for the next arrival.
        if (ParseServerTime(text) is not { } time)
        {
            Log.Warning($"TimeDataManager: the server time '{text}' cannot be read, waiting for the next one");
            return;
        }
        SetNowTime(time);
        Log.Info("SDK获取服务器时间成功");
    }

    /// <summary>
    /// The wall-clock time the text states, read the way the remote configuration reads it, so
    /// regional settings never swap day and month; a zone in the text is ignored.
    /// </summary>
    internal static DateTime? ParseServerTime(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.DateTime
            : null;

    // Stored dates keep their full precision and read alike under every regional format.
    private static string DateText(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    private static DateTime? ReadDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date) ? date : null;

    private void SetNowTime(DateTime time)
    {
        _startUpDelayTime.Value = Time.RealtimeSinceStartupAsDouble;
        _serverTime.Value = time;
        _isServerTime.Value = true;
        DayCheck();
        MonthCheck();
        WeekCheck();
    }
}
