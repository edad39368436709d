public partial class TournamentManager
{
    /// <summary>The remote configuration's "TournamentConfig" section; its defaults keep the tournament off.</summary>
    public sealed class Config
    {
        public bool Enabled { get; set; }

        public bool EnabledForSmart { get; set; }

        public bool EnabledForAndroid { get; set; }

        public string TournamentEnergyFullMessageKey { get; set; } = "TournamentEnergyIsFull";

        public string TournamentIsEndingMessageKey { get; set; } = "TournamentIsEnding";

        public string TournamentHasEndedMessageKey { get; set; } = "TournamentHasEnded";

        /// <summary>Seconds before a period's end at which the ending-soon notification fires.</summary>
        public int TimeBeforeEndToShowNotification { get; set; } = 10800;

        /// <summary>Seconds in one period.</summary>
        public int TournamentDuration { get; set; } = 7200;

        /// <summary>The start of the first period; a text without a zone is UTC.</summary>
        public string TournamentStartDate { get; set; } = "2016-05-30 00:00:00";

        public int TournamentCanPlayTimeTreshold { get; set; } = 180;
    }
}
