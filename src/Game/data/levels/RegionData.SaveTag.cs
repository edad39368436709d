public partial class RegionData
{
    /// <summary>The keys of a region's saved section.</summary>
    public enum SaveTag
    {
        Unlocked = 0,
        Levels = 1,
        SpecialLevels = 2,
        RepetitionLevels = 3,
        DailyLevels = 4,
        TournamentLevels = 5,
        TimeLimitedEventLevels = 6,
        Requested = 7,
        /// <summary>
        /// Save writes this key only once a play time has been stamped; without it Load leaves the
        /// region's current time alone.
        /// </summary>
        LastTimePlayed = 8,
        NomalLevelsIndex = 9,
        SpecialLevelsIndex = 10,
    }
}
