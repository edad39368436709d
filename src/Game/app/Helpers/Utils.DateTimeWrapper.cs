/*
 * Keeps a date as separate serialized numbers and builds a DateTime from them only when asked. The
 * parts are stored unchecked, so an impossible set such as month 2, day 30 is accepted by the
 * constructor and throws ArgumentOutOfRangeException later, in ToDateTime or the implicit
 * conversion that calls it.
 */
using System.Text.Json.Serialization;
using Engine.Core;

public static partial class Utils
{
    /// <summary>A designer-set date in seven whole parts and a kind.</summary>
    public sealed class DateTimeWrapper
    {
        /// <summary>
        /// Year, month and day start at 1 because DateTime has no zero for them; an untouched
        /// wrapper converts to 0001-01-01 00:00:00.
        /// </summary>
        [Serialized, JsonInclude] private int _year = 1;
        [Serialized, JsonInclude] private int _month = 1;
        [Serialized, JsonInclude] private int _day = 1;
        [Serialized, JsonInclude] private int _hour;
        [Serialized, JsonInclude] private int _minute;
        [Serialized, JsonInclude] private int _second;
        [Serialized, JsonInclude] private int _millisecond;
        [Serialized, JsonInclude] private DateTimeKind _kind;

        public DateTimeWrapper()
        {
        }

        public DateTimeWrapper(int year, int month, int day, int hour, int minute, int second, int millisecond,
            DateTimeKind kind)
        {
            (_year, _month, _day, _hour, _minute, _second, _millisecond, _kind) =
                (year, month, day, hour, minute, second, millisecond, kind);
        }

        /// <summary>What the designer set; <see cref="ToDateTime"/> does not apply it.</summary>
        public DateTimeKind Kind => _kind;

        /// <summary>
        /// Converting a null wrapper throws NullReferenceException, even where the conversion is
        /// invisible in the calling code.
        /// </summary>
        public static implicit operator DateTime(DateTimeWrapper wrapper) => wrapper.ToDateTime();

        /// <summary>The date with an unspecified kind.</summary>
        public DateTime ToDateTime() =>
            new(_year, _month, _day, _hour, _minute, _second, _millisecond, DateTimeKind.Unspecified);
    }
}
