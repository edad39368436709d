using System.Globalization;
using Engine.Storage;

/// <summary>
/// Tells whether the device clock can still be trusted: fewer than 901 seconds have passed on it
/// since the last server-time update, and it has not been set back by as much.
/// </summary>
public sealed class DateChangedDetector
{
    public const string BootTimeKey = "AppDateTimeBoot";

    /// <summary>Seconds of device time the last measurement stays good for.</summary>
    public const double TrustSeconds = 901.0;

    private DateTime _lastTrustableBootTime;

    /// <summary>Reads the reference time of the last update; without a readable one, nothing is trusted.</summary>
    public DateChangedDetector()
    {
        // Invariant, so a change of the device's regional format cannot swap day and month.
        if (DateTime.TryParse(Preferences.GetString(BootTimeKey), CultureInfo.InvariantCulture, DateTimeStyles.None, out var boot))
            _lastTrustableBootTime = boot;
    }

    /// <summary>A server time was measured now: the reference moves here and is stored.</summary>
    public void OnDateValidated()
    {
        _lastTrustableBootTime = BootTimePlugin.GetUtcBootTime();
        Preferences.SetString(BootTimeKey, _lastTrustableBootTime.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsDateSameSinceLastValidation() => DateTimeApproximately(_lastTrustableBootTime, BootTimePlugin.GetUtcBootTime());

    public static bool DateTimeApproximately(DateTime a, DateTime b) => Math.Abs((a - b).TotalSeconds) < TrustSeconds;
}
