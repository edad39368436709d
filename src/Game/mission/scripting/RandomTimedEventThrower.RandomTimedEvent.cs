public partial class RandomTimedEventThrower
{
    public sealed class RandomTimedEvent : TimedCountdown
    {
        /// <summary>
        /// Awake draws _time from this once, overwriting any stored length, so repeated triggers
        /// reuse the draw.
        /// </summary>
        public Utils.Range _timeRange;
        public EventManager.Event _eventToThrow = new();

        protected override void TimeUp() => EventManager.ThrowEvent(_eventToThrow);
    }
}
