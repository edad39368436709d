public partial class DailyBonus
{
    public enum SaveTag
    {
        /// <summary>
        /// Last collected day plus one, so it can equal the calendar's length; DayToCollect wraps
        /// it.
        /// </summary>
        NextDay,
        CurrentWeek,
        LastCollected,
    }
}
