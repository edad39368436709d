/// <summary>A timed event thrower whose countdowns each take a length drawn once, when the component is created.</summary>
public partial class RandomTimedEventThrower : TimedCountdowns<RandomTimedEventThrower.RandomTimedEvent>
{
    public List<RandomTimedEvent> _timedEvents = [];

    protected override List<RandomTimedEvent> Elements => _timedEvents;

    protected override void Awake()
    {
        foreach (var element in _timedEvents) element._time = element._timeRange.RandomValue;
        base.Awake();
    }
}
