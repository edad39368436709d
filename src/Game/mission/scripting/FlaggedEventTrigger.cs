/// <summary>
/// A trigger that waits for a set of events, one flag per template, and that a cancel event
/// switches off for good. Its flags live only as long as the component.
/// </summary>
public abstract class FlaggedEventTrigger : EventTrigger
{
    public List<EventManager.Event> _cancelEvents = [];
    public Mission.Action? _action = new();

    private bool[] _eventsFired = [];
    private bool _cancelled;

    /// <summary>The templates that each get a flag.</summary>
    protected abstract List<EventManager.Event> FlaggedTemplates { get; }

    protected bool Cancelled => _cancelled;

    /// <summary>Whether every flag is set (true with no templates).</summary>
    public bool VerifyAllFired() => Array.TrueForAll(_eventsFired, fired => fired);

    protected override void Awake()
    {
        _eventsFired = new bool[FlaggedTemplates.Count];
        _cancelled = false;
        base.Awake();
    }

    protected sealed override void OnNotifEvent(EventManager.Event newEvent)
    {
        foreach (var cancel in _cancelEvents)
            if (cancel.VerifyTo(newEvent)) _cancelled = true;
        OnFlaggedEvent(newEvent);
    }

    /// <summary>An event heard while on, after the cancel templates have seen it.</summary>
    protected abstract void OnFlaggedEvent(EventManager.Event newEvent);

    protected bool IsFired(int index) => _eventsFired[index];

    protected void SetFired(int index) => _eventsFired[index] = true;
}
