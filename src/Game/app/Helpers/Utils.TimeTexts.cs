using System.Globalization;

/// <summary>Small shared operations: texts for times and dates, hashes, collections, vectors, waits.</summary>
public static partial class Utils
{
    // Any part of a second still to run counts as a whole one, so a timer never shows 0s
    // while something is left.
    private static readonly TimeSpan _roundUp = TimeSpan.FromMilliseconds(999);

    private static readonly Framework.RunValue<Func<string?>> _currentLanguage = new(() => null);

    /// <summary>
    /// The language time units follow; the localization sets it so that this class needs no
    /// reference to it. Null means the default units.
    /// </summary>
    public static Func<string?> CurrentLanguage
    {
        get => _currentLanguage.Value;
        set => _currentLanguage.Value = value;
    }

    /// <summary>"45s", "5m ", "5m 3s", "1h 1m 1s", "1d 5s": parts that are 0 drop out, their blank stays.</summary>
    public static string FormatTimeSpan(TimeSpan span)
    {
        var t = span + _roundUp;
        if (t.TotalMinutes < 1) return $"{t.Seconds}s";
        var seconds = t.Seconds != 0 ? $"{t.Seconds}s" : "";
        if (t.TotalHours < 1) return $"{t.Minutes}m " + seconds;
        var minutes = t.Minutes != 0 ? $"{t.Minutes}m " : "";
        if (t.TotalDays < 1) return $"{t.Hours}h " + minutes + seconds;
        var hours = t.Hours != 0 ? $"{t.Hours}h " : "";
        return $"{t.Days}d " + hours + minutes + seconds;
    }

    /// <summary>The two largest parts only: "3h " (no minutes), "2d 5h", "4m 10s".</summary>
    public static string FormatTimeSpanShorter(TimeSpan span)
    {
        var t = span + _roundUp;
        if (t.TotalMinutes < 1) return $"{t.Seconds}s";
        if (t.TotalHours < 1) return $"{t.Minutes}m " + (t.Seconds != 0 ? $"{t.Seconds}s" : "");
        if (t.TotalDays < 1) return $"{t.Hours}h " + (t.Minutes != 0 ? $"{t.Minutes}m" : "");
        return $"{t.Days}d " + (t.Hours != 0 ? $"{t.Hours}h" : "");
    }

    /// <summary>Every part, no blanks: "1d1h1m1s", with Chinese units when the language is Chinese.</summary>
    public static string FormatTimeSpanByPVP(TimeSpan span) => FormatTimeSpanByPVP(span, CurrentLanguage());

    public static string FormatTimeSpanByPVP(TimeSpan span, string? language)
    {
        var t = span + _roundUp;
        var chinese = language == "Chinese";
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3}{4}{5}{6}{7}",
            t.Days, chinese ? "天" : "d",
            t.Hours, chinese ? "时" : "h",
            t.Minutes, chinese ? "分" : "m",
            t.Seconds, chinese ? "秒" : "s");
    }

    /// <summary>
    /// A clock text: "hh:mm:ss" from an hour on (or when <paramref name="beHour"/>), "mm:ss",
    /// or the seconds alone under a minute unless <paramref name="beMinute"/>.
    /// </summary>
    public static string FormatTimeSecond(float seconds, bool beHour, bool beMinute)
    {
        var totalMinutes = (int)(seconds / 60f);
        var s = (int)(seconds % 60f);
        var h = totalMinutes / 60;
        var m = Math.Abs(totalMinutes) >= 60 ? totalMinutes % 60 : totalMinutes;
        if (Math.Abs(totalMinutes) >= 60 || beHour) return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
        if (m == 0 && !beMinute) return string.Format(CultureInfo.InvariantCulture, "{0:00}", s);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, s);
    }

    /// <summary>"7" under a minute, "2:05" from a minute on.</summary>
    public static string ConvertToTimer(float seconds)
    {
        var minutes = (int)(seconds / 60f);
        var sec = (int)seconds % 60;
        return minutes <= 0 ? sec.ToString(CultureInfo.InvariantCulture) : $"{minutes}:{sec:00}";
    }

    /// <summary>The full-precision round-trip form, e.g. 2024-01-31T09:05:00.0000000Z.</summary>
    public static string Serialize(DateTime date) => date.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads what <see cref="Serialize"/> wrote. A zone marker gives the instant in local time;
    /// no marker gives an unspecified date.
    /// </summary>
    /// <exception cref="FormatException">The text is not in that form.</exception>
    public static DateTime ToDateTime(string text) =>
        DateTime.ParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None);
}
