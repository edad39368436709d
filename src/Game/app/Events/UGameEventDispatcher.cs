using Engine;
using Framework;

/// <summary>
/// The game-event bus of the current engine run. Every operation holds one re-entrant lock,
/// listener calls included. Registrations made while a dispatch runs on the same thread are
/// held back until the outermost dispatch ends (additions first, then removals), so a dispatch,
/// and any dispatch nested inside its listeners, only reaches the listeners that were there
/// when the outermost one began.
/// </summary>
public static class UGameEventDispatcher
{
    private static readonly object _lockObj = new();
    private static readonly RunSlot<Bus> _bus = new();

    // Created on first use in each run, so a new run starts with no listeners.
    private static Bus Current => _bus.Value ??= new Bus();

    public static void addListener(string tag, OnEvent evt)
    {
        lock (_lockObj)
        {
            var bus = Current;
            if (bus.Depth > 0) bus.CacheAdd.Add((tag, evt));
            else bus.Add(tag, evt);
        }
    }

    public static void removeListener(string tag, OnEvent evt)
    {
        lock (_lockObj)
        {
            var bus = Current;
            if (bus.Depth > 0) bus.CacheRemove.Add((tag, evt));
            else bus.Remove(tag, evt);
        }
    }

    /// <summary>
    /// Calls the listeners of the event's tag in registration order. A listener that throws
    /// ends the dispatch and the error reaches the caller, but the held-back registrations
    /// are still applied once the outermost dispatch ends, so the bus never stays stuck in
    /// dispatching mode.
    /// </summary>
    public static void dispatcherEvent(object? sender, UGameEvent? evt)
    {
        if (evt is null) return;
        lock (_lockObj)
        {
            var bus = Current;
            bus.Depth++;
            try
            {
                if (!bus.Events.TryGetValue(evt._TAG, out var listeners)) return;
                // While any dispatch runs every registration is held back, so the list cannot
                // change under this loop, however deep the nesting: it is this dispatch's snapshot.
                foreach (var listener in listeners) listener?.Invoke(sender, evt);
            }
            finally
            {
                if (--bus.Depth == 0) bus.ApplyHeldBack();
            }
        }
    }

    private sealed class Bus
    {
        public readonly Dictionary<string, List<OnEvent>> Events = new(StringComparer.Ordinal);
        public readonly List<(string Tag, OnEvent Listener)> CacheAdd = [];
        public readonly List<(string Tag, OnEvent Listener)> CacheRemove = [];

        /// <summary>How many dispatches are running, nested ones included.</summary>
        public int Depth;

        public void Add(string tag, OnEvent listener)
        {
            if (!Events.TryGetValue(tag, out var listeners)) Events[tag] = listeners = [];
            if (!listeners.Contains(listener)) listeners.Add(listener);
        }

        public void Remove(string tag, OnEvent listener)
        {
            if (Events.TryGetValue(tag, out var listeners)) listeners.Remove(listener);
        }

        public void ApplyHeldBack()
        {
            foreach (var (tag, listener) in CacheAdd) Add(tag, listener);
            CacheAdd.Clear();
            foreach (var (tag, listener) in CacheRemove) Remove(tag, listener);
            CacheRemove.Clear();
        }
    }
}
