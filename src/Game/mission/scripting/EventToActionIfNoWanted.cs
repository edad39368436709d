using Engine.Core;

/// <summary>Performs its action on an accepted event when a Wanted target is in the level exactly when one is needed.</summary>
public class EventToActionIfNoWanted : EventTrigger
{
    public EventManager.Event _triggerEvent = new();
    public Mission.Action? _action = new();
    public bool _personNeeded;

    protected override void OnNotifEvent(EventManager.Event newEvent)
    {
        if (!_triggerEvent.VerifyTo(newEvent)) return;
        // A Wanted target removes itself when it is not shown, so being there means being shown.
        var wantedShown = FindObjectOfType<Wanted.WantedPerson>() is not null;
        if (wantedShown == _personNeeded) Perform(_action);
    }
}
