/// <summary>
/// Throws an event (typically the mission's failure) when a countdown started by a bus event runs
/// out; the time-limited missions' clock.
/// </summary>
public partial class TimedEventThrower : TimedCountdowns<TimedEventThrower.TimedEvent>
{
    public List<TimedEvent> _timedEvents = [];

    protected override List<TimedEvent> Elements => _timedEvents;

    // Its display always says what it counts, even where the designer left the caption empty.
    protected override bool EmptyCaptionIsDefault => true;
}
