using Engine.Core;

/// <summary>
/// A level component that listens to the bus from its creation to its destruction and reacts
/// only while it is switched on and its own object is active (its parents are not looked at).
/// </summary>
public abstract class EventTrigger : Component
{
    protected override void Awake()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent += HandleNotifEvent;
    }

    protected override void OnDestroy()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent -= HandleNotifEvent;
    }

    /// <summary>An event this trigger hears while it is on.</summary>
    protected abstract void OnNotifEvent(EventManager.Event newEvent);

    /// <summary>Runs the response with this trigger's object as performer.</summary>
    protected void Perform(Mission.Action? action) => action?.PerformAction(SceneObject);

    private void HandleNotifEvent(EventManager.Event newEvent)
    {
        if (Enabled && SceneObject.ActiveSelf) OnNotifEvent(newEvent);
    }
}
