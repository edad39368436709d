using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace Framework;

/// <summary>The shared encodings of dates, time spans, vectors and enumeration values in save trees.</summary>
public static class SaveUtils
{
    // Damaged dates read so far in this run, so a loader can tell that a section lost one.
    private static readonly RunSlot<StrongBox<int>> _damagedDates = new();

    /// <summary>How many damaged dates this run has read (each one read as its fallback).</summary>
    public static int DamagedDatesRead => _damagedDates.Value?.Value ?? 0;

    /// <summary>Year, month, day, hour, minute, second, millisecond. Only UTC is accepted, so saves never depend on the device's zone.</summary>
    public static SaveArray SaveDateTime(DateTime dateTime)
    {
        if (dateTime.Kind != DateTimeKind.Utc)
            throw new InvalidTimeZoneException("DateTime should be UTC");
        return
        [
            dateTime.Year, dateTime.Month, dateTime.Day,
            dateTime.Hour, dateTime.Minute, dateTime.Second, dateTime.Millisecond,
        ];
    }

    /// <summary>
    /// A number is a count of ticks; an array is the seven components; anything else gives defaultDate.
    /// A date that cannot be made (an array cut short, impossible components, ticks out of range)
    /// also gives defaultDate: one bad date must never cost its owner the rest of its section.
    /// </summary>
    public static DateTime LoadDateTime(SaveValue? saveValue, DateTime defaultDate)
    {
        if (TryLoadDateTime(saveValue, defaultDate, out var date)) return date;
        (_damagedDates.Value ??= new StrongBox<int>()).Value++;
        return date;
    }

    /// <summary>As <see cref="LoadDateTime"/>, and false when the value was a damaged date.</summary>
    public static bool TryLoadDateTime(SaveValue? saveValue, DateTime defaultDate, out DateTime date)
    {
        date = defaultDate;
        switch (saveValue)
        {
            case SaveNumber number:
                var ticks = (long)number;
                if (ticks < 0 || ticks > DateTime.MaxValue.Ticks) return Damaged(defaultDate, out date);
                date = new DateTime(ticks, DateTimeKind.Utc);
                return true;
            case SaveArray { Count: >= 7 } array:
                try
                {
                    date = new DateTime(
                        (int)array[0], (int)array[1], (int)array[2],
                        (int)array[3], (int)array[4], (int)array[5], (int)array[6], DateTimeKind.Utc);
                    return true;
                }
                catch (ArgumentOutOfRangeException)
                {
                    return Damaged(defaultDate, out date);
                }
            case SaveArray:
                return Damaged(defaultDate, out date);
            default:
                return true;
        }
    }

    // The fallback is often DateTime.MinValue, which has no kind; saves take only UTC, so the owner
    // must be able to write back what it read.
    private static bool Damaged(DateTime defaultDate, out DateTime date)
    {
        date = defaultDate.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(defaultDate, DateTimeKind.Utc) : defaultDate;
        return false;
    }

    /// <summary>Days, hours, minutes, seconds, milliseconds; all negative for a negative span.</summary>
    public static SaveArray SaveTimeSpan(TimeSpan timeSpan) =>
        [timeSpan.Days, timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds, timeSpan.Milliseconds];

    public static TimeSpan LoadTimeSpan(SaveValue? saveValue) => saveValue switch
    {
        SaveNumber number => TimeSpan.FromTicks((long)number),
        SaveArray array => new TimeSpan((int)array[0], (int)array[1], (int)array[2], (int)array[3], (int)array[4]),
        _ => TimeSpan.Zero,
    };

    public static SaveArray SaveVector3(Vector3 vector) => [vector.X, vector.Y, vector.Z];

    public static Vector3 LoadVector3(SaveValue? saveValue) =>
        saveValue is SaveArray array
            ? new Vector3((float)array[0], (float)array[1], (float)array[2])
            : Vector3.Zero;

    /// <summary>The member name, so saves survive reordering of an enumeration.</summary>
    public static SaveString SaveEnum<T>(T value)
        where T : struct, Enum => new(value.ToString());

    /// <summary>The member with exactly that name (a decimal number is also accepted); an unknown name fails.</summary>
    public static T LoadEnum<T>(SaveValue? saveValue)
        where T : struct, Enum =>
        saveValue is SaveString text ? Enum.Parse<T>(text.Value ?? "", ignoreCase: false) : default;
}
