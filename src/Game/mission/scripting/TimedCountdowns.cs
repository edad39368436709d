using Engine;
using Engine.Core;

/// <summary>
/// A level component holding countdowns. It hears the bus from creation to destruction, even
/// while switched off, so a countdown started or cancelled meanwhile is in the right state when
/// the component comes back on; only the clock stops while it is off.
/// </summary>
public abstract class TimedCountdowns<TElement> : Component where TElement : TimedCountdown
{
    /// <summary>Whether an element with an empty caption still writes the time-left caption.</summary>
    protected virtual bool EmptyCaptionIsDefault => false;

    protected abstract List<TElement> Elements { get; }

    /// <summary>The length of the element at <paramref name="timedEventIndex"/>, without its per-target time.</summary>
    public float GetTime(int timedEventIndex) => Elements[timedEventIndex].TotalTime;

    protected override void Awake()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent += OnNotifEvent;
    }

    protected override void OnDestroy()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent -= OnNotifEvent;
    }

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        foreach (var element in Elements) element.Step(deltaTime);
    }

    private void OnNotifEvent(EventManager.Event newEvent)
    {
        foreach (var element in Elements) element.OnEvent(newEvent, EmptyCaptionIsDefault);
    }
}
