public partial class TimeLimitedEventInteractor
{
    private TimeLimitedEventData? _currentEvent;

    /// <summary>The running event, or none; the map's event pin redraws when it changes.</summary>
    public TimeLimitedEventData? CurrentEvent
    {
        get => _currentEvent;
        set
        {
            if (ReferenceEquals(_currentEvent, value)) return;
            _currentEvent = value;
            OnEventChanged?.Invoke();
        }
    }

    /// <summary>Whether an event runs now (named apart from the component's own switch).</summary>
    public bool EventEnabled => _currentEvent is not null && TimeLeft > TimeSpan.Zero;

    /// <summary>Time to the running event's end; the event schedule that counts it down comes with the events.</summary>
    public TimeSpan TimeLeft { get; set; }

    /// <summary>Whether the player has ever opened the event screen.</summary>
    public bool HasEverEntered { get; set; }

    public event Action? OnEventChanged;
}
