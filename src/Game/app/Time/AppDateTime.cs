using Engine;

/// <summary>
/// The game's trusted clock. For now it follows the device's UTC time and never validates it
/// against a server, so the daily rollover is never raised; server time comes with validated time.
/// </summary>
public static class AppDateTime
{
    public static DateTime UtcNow => Time.UtcNow;

    /// <summary>A new trusted day began.</summary>
#pragma warning disable CS0067 // raised once the server time is read
    public static event Action? TimeUpdateByDaily;
#pragma warning restore CS0067
}
