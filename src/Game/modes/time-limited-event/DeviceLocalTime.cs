using Engine;

/// <summary>
/// The device's wall clock as the events read their dates: designers write expiries and
/// notification dates in the player's local time, and the engine clock knows the zone offset.
/// </summary>
internal static class DeviceLocalTime
{
    // Whole minutes: the two clock reads of one frame never differ, but rounding keeps a
    // fractional offset from leaking into shown dates.
    public static TimeSpan Offset => TimeSpan.FromMinutes(Math.Round((Time.Now - Time.UtcNow).TotalMinutes));

    public static DateTime ToUtc(DateTime local) => DateTime.SpecifyKind(local - Offset, DateTimeKind.Utc);

    public static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc + Offset, DateTimeKind.Local);
}
