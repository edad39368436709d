/// <summary>
/// Performs its action once, when every trigger template has accepted an event of its own,
/// unless a cancel template accepted one first. Each template counts once, so two equal
/// templates need two events.
/// </summary>
public class MultipleEventToAction : FlaggedEventTrigger
{
    public List<EventManager.Event> _triggerEvents = [];

    protected override List<EventManager.Event> FlaggedTemplates => _triggerEvents;

    protected override void OnFlaggedEvent(EventManager.Event newEvent)
    {
        for (var i = 0; i < _triggerEvents.Count; i++)
        {
            if (IsFired(i) || !_triggerEvents[i].VerifyTo(newEvent)) continue;
            SetFired(i);
            if (VerifyAllFired() && !Cancelled) Perform(_action);
            return;
        }
    }
}
