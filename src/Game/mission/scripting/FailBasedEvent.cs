/// <summary>Performs its action on an accepted event once the player has failed the current level at least <see cref="_retriesToTrigger"/> times.</summary>
public class FailBasedEvent : EventTrigger
{
    public EventManager.Event _triggerEvent = new();
    public Mission.Action? _action = new();
    public int _retriesToTrigger;

    protected override void OnNotifEvent(EventManager.Event newEvent)
    {
        if (!_triggerEvent.VerifyTo(newEvent)) return;
        if ((App.CurrentLevel?.NumberOfFails ?? 0) >= _retriesToTrigger) Perform(_action);
    }
}
