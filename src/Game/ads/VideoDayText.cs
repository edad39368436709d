using System.Globalization;

/// <summary>
/// The stored date of the video counts' last reset. It is written in the invariant round-trip form;
/// older saves wrote the device culture's general form, which is still read.
/// </summary>
internal static class VideoDayText
{
    public static string Format(DateTime utc) => utc.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime utc)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out utc)) return true;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out utc);
    }
}
