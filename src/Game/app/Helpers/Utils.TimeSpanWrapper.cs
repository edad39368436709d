using System.Text.Json.Serialization;
using Engine.Core;

public static partial class Utils
{
    /// <summary>A designer-set duration in five whole parts that carry over (90 minutes is an hour and a half).</summary>
    public sealed class TimeSpanWrapper
    {
        [Serialized, JsonInclude] private int _days;
        [Serialized, JsonInclude] private int _hours;
        [Serialized, JsonInclude] private int _minutes;
        [Serialized, JsonInclude] private int _seconds;
        [Serialized, JsonInclude] private int _milliseconds;

        public TimeSpanWrapper()
        {
        }

        public TimeSpanWrapper(TimeSpan span) => SetFromTimeSpan(span);

        public static implicit operator TimeSpan(TimeSpanWrapper wrapper) => wrapper.ToTimeSpan();

        public TimeSpan ToTimeSpan() => new(_days, _hours, _minutes, _seconds, _milliseconds);

        /// <summary>Keeps the span's components, each in its natural range (all negative for a negative span).</summary>
        public void SetFromTimeSpan(TimeSpan span)
        {
            _days = span.Days;
            _hours = span.Hours;
            _minutes = span.Minutes;
            _seconds = span.Seconds;
            _milliseconds = span.Milliseconds;
        }
    }
}
