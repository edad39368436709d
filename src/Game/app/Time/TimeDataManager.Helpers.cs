using System.Collections;
using System.Globalization;
using System.Text;
using Engine;
using Engine.Platform;
using Engine.Routines;
using Engine.Storage;

// Time texts and records on the game clock, for the features that count down on it.
public partial class TimeDataManager
{
    private float _keptTimeScale = 1f;

    /// <summary>Stores under <paramref name="key"/> in the plain store the clock's time plus the span <paramref name="delta"/> (when given).</summary>
    /// <exception cref="FormatException"><paramref name="delta"/> is not a time span.</exception>
    public void RecordTime(string key, string? delta = null) =>
        Store(key, delta is null ? NowTime : NowTime + TimeSpan.Parse(delta, CultureInfo.InvariantCulture));

    public void RecordTime(string key, double seconds) => Store(key, NowTime.AddSeconds(seconds));

    /// <summary>With <paramref name="delta"/>: the date <paramref name="restoreTime"/> plus it; without: the clock's time.</summary>
    /// <exception cref="FormatException">A text is not a date or a time span.</exception>
    public void RecordIOSTime(string key, string restoreTime, string? delta = null) =>
        Store(key, delta is null
            ? NowTime
            : DateTime.Parse(restoreTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) + TimeSpan.Parse(delta, CultureInfo.InvariantCulture));

    /// <summary>The time recorded under <paramref name="key"/>; the clock's time when there is none or it cannot be read.</summary>
    public DateTime GetRecordTime(string key) =>
        UPlayerUtils.HasKey(key)
        && ReadDate(Preferences.GetString(key)) is { } recorded
            ? recorded
            : NowTime;

    public static int GetDeltaTime(DateTime time1, DateTime time2) => (int)(time1 - time2).TotalSeconds;

    /// <summary>Whole seconds from the clock's time to the time recorded under <paramref name="key"/>.</summary>
    public int GetDeltaTime(string key, int defaultValue) =>
        UPlayerUtils.HasKey(key) ? GetDeltaTime(GetRecordTime(key), NowTime) : defaultValue;

    /// <summary>One field of the clock's time, the day of the week counted from Sunday 0; -1 for an unknown field.</summary>
    public static int GetNowTime(TimeData field)
    {
        var now = NowTime;
        return field switch
        {
            TimeData.DayOfYear => now.DayOfYear,
            TimeData.DayOfWeek => (int)now.DayOfWeek,
            TimeData.Month => now.Month,
            TimeData.Day => now.Day,
            TimeData.Hour => now.Hour,
            TimeData.Minute => now.Minute,
            TimeData.Second => now.Second,
            TimeData.MilliSecond => now.Millisecond,
            _ => -1,
        };
    }

    /// <summary>"hh:mm:ss" of the absolute value; hours run on past 24.</summary>
    public static string CountDown(int seconds)
    {
        var total = Math.Abs((long)seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", total / 3600, total % 3600 / 60, total % 60);
    }

    /// <summary>"mm:ss" of the absolute value, the minutes within the hour.</summary>
    public static string CountDownByMinute(int seconds)
    {
        var total = Math.Abs((long)seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", total % 3600 / 60, total % 60);
    }

    /// <summary>A duration in Chinese units ("1天2小时3分4秒"), leaving out the parts that are 0.</summary>
    public static string GetTransTimeByCN(int seconds)
    {
        var text = new StringBuilder();
        if (seconds >= 86400) Append(text, seconds / 86400, "天");
        if (seconds % 86400 / 3600 > 0) Append(text, seconds % 86400 / 3600, "小时");
        if (seconds % 3600 / 60 > 0) Append(text, seconds % 3600 / 60, "分");
        if (seconds % 60 > 0) Append(text, seconds % 60, "秒");
        return text.ToString();
    }

    public static int GetMaxDaysInMonth(int month, int year) => DateTime.DaysInMonth(year, month);

    /// <summary>Stops game time, keeping the time scale for <see cref="ResetTime"/>.</summary>
    public void PauseTime()
    {
        _keptTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void ResetTime() => Time.TimeScale = _keptTimeScale;

    /// <summary>Requests <paramref name="url"/> and hands the answer's text to <paramref name="onOver"/> once it is done.</summary>
    public static IEnumerator GetUrlString(string url, Action<string> onOver)
    {
        var request = PlatformServices.Http.Get(url);
        yield return Wait.Until(() => request.IsDone);
        onOver(request.Text);
    }

    public static int GetTotalGameDay() => Preferences.GetInt("TotalGameDay");

    /// <summary>Nothing to open: the platform layer brings the SDK up by itself.</summary>
    public void OpenSDK()
    {
    }

    private static void Store(string key, DateTime time) => Preferences.SetString(key, DateText(time));

    private static void Append(StringBuilder text, int amount, string unit) =>
        text.Append(amount.ToString(CultureInfo.InvariantCulture)).Append(unit);
}
