using Engine;
using Framework;

/// <summary>The engagement sections' shared reading of saved dates.</summary>
internal static class EngagementSaving
{
    /// <summary>A saved UTC date; none when absent, and none (logged) when it cannot be a date, so a damaged value never stops the load.</summary>
    public static DateTime? LoadDate(SaveValue? value)
    {
        if (value is null) return null;
        try
        {
            var date = SaveUtils.LoadDateTime(value, DateTime.MinValue);
            return date == DateTime.MinValue ? null : date;
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning("A saved date cannot be read: " + e.Message);
            return null;
        }
    }
}
