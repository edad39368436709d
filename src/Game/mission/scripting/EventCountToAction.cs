/// <summary>Counts the events its template accepts and performs its action on each one from the <see cref="_count"/>th on.</summary>
public class EventCountToAction : EventTrigger
{
    public EventManager.Event _triggerEvent = new();
    public Mission.Action? _action = new();
    public int _count;

    /// <summary>Accepted events so far; lives only as long as the component.</summary>
    public int currentCount;

    public bool VerifyAllFired() => currentCount >= _count;

    protected override void OnNotifEvent(EventManager.Event newEvent)
    {
        if (!_triggerEvent.VerifyTo(newEvent)) return;
        currentCount++;
        if (VerifyAllFired()) Perform(_action);
    }
}
