/// <summary>Performs its action on every event its template accepts, and announces each time it is switched on.</summary>
public class EventToAction : EventTrigger
{
    public EventManager.Event _triggerEvent = new();
    public Mission.Action? _action = new();

    protected override void OnEnable() => EventManager.ThrowEvent(EventManager.EventType.Enable, SceneObject, null);

    protected override void OnNotifEvent(EventManager.Event newEvent)
    {
        if (_triggerEvent.VerifyTo(newEvent)) Perform(_action);
    }
}
