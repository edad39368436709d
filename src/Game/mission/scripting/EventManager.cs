using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// The level's one broadcast channel: whatever happens in a level goes to every subscriber, and
/// each listener applies its own filter. The level's designers place it in the level scene, ahead
/// of every object that listens, so listeners find it when they subscribe on creation.
/// </summary>
public partial class EventManager : Component
{
    private static readonly RunSlot<EventManager> _instance = new();

    /// <summary>
    /// The subscribers in subscription order. A delegate list gives the broadcast rules for free:
    /// the same handler may stand in it several times, removing takes its last entry, and a
    /// broadcast calls the list as it stood when the broadcast began.
    /// </summary>
    public event Action<Event>? NotifEvent;

    /// <summary>The current bus, or none outside a level.</summary>
    public static EventManager? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>Delivers <paramref name="newEvent"/> itself to every subscriber, before returning; without a bus it is dropped.</summary>
    public static void ThrowEvent(Event newEvent) => Instance?.NotifEvent?.Invoke(newEvent);

    public static void ThrowEvent(EventType type, SceneObject? sender, string[]? parameters) =>
        ThrowEvent(new Event(type, sender, parameters));

    protected override void Awake() => _instance.Value = this;

    // Any bus that goes empties the slot, even one a newer bus took over: a level has one bus.
    protected override void OnDestroy() => _instance.Value = null;
}
