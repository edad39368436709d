public partial class TimedEventThrower
{
    public sealed class TimedEvent : TimedCountdown
    {
        public EventManager.Event _eventToThrow = new();

        /// <summary>
        /// Step has already cleared _running, so this event can itself retrigger the countdown.
        /// </summary>
        protected override void TimeUp() => EventManager.ThrowEvent(_eventToThrow);
    }
}
