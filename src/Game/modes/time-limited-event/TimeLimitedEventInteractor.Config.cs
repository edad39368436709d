public partial class TimeLimitedEventInteractor
{
    /// <summary>The remote configuration's "TimeLimitedEvent" section; its defaults keep every event closed.</summary>
    public sealed class Config
    {
        public bool Enabled { get; set; }

        /// <summary>Expiry overrides by the sub-event's designer position; an empty entry changes nothing.</summary>
        public List<SubEventConfig> SubEvents { get; set; } = [];

        /// <summary>The id of the event to run, in any letter case.</summary>
        public string Type { get; set; } = "4thOfJuly2016";

        /// <summary>The campaign level number from which the event opens.</summary>
        public int LevelToShow { get; set; } = 10;

        public List<NotificationConfig> Notifications { get; set; } = [];
    }
}
