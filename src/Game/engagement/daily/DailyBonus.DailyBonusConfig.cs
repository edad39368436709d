public partial class DailyBonus
{
    /// <summary>The remote switches of the daily bonus; the defaults govern while no document is cached.</summary>
    public sealed class DailyBonusConfig
    {
        public bool Enabled = true;

        /// <summary>A day without collecting starts the calendar again from its first day.</summary>
        public bool ResetOnMissedDay = true;
    }
}
