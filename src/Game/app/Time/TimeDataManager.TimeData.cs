public partial class TimeDataManager
{
    /// <summary>The fields of the clock's time <see cref="GetNowTime"/> reads.</summary>
    public enum TimeData
    {
        DayOfYear = 0,
        DayOfWeek = 1,
        Month = 2,
        Day = 3,
        Hour = 4,
        Minute = 5,
        Second = 6,
        MilliSecond = 7,
    }
}
