/// <summary>
/// Performs its action on every trigger event once each prerequisite template has accepted an
/// event, unless a cancel template accepted one. Prerequisites are noted before triggers are
/// tried, so one event can complete them and trigger at once.
/// </summary>
public class EventsWithPrerequisites : FlaggedEventTrigger
{
    public List<EventManager.Event> _triggerEvents = [];
    public List<EventManager.Event> _prerequisiteEvents = [];

    protected override List<EventManager.Event> FlaggedTemplates => _prerequisiteEvents;

    protected override void OnFlaggedEvent(EventManager.Event newEvent)
    {
        var prerequisite = _prerequisiteEvents.FindIndex(template => template.VerifyTo(newEvent));
        if (prerequisite >= 0) SetFired(prerequisite);
        if (_triggerEvents.Exists(template => template.VerifyTo(newEvent)) && VerifyAllFired() && !Cancelled) Perform(_action);
    }
}
