/// <summary>
/// The process-wide game-event bus. Every operation holds one re-entrant lock, listener calls
/// included. Registrations made while a dispatch runs on the same thread are held back until
/// it ends (additions first, then removals), so a dispatch only reaches the listeners that were
/// there when it began.
/// </summary>
public static class UGameEventDispatcher
{
    private static readonly Dictionary<string, List<OnEvent>> _events = new(StringComparer.Ordinal);
    private static readonly List<(string Tag, OnEvent Listener)> _cacheAdd = [];
    private static readonly List<(string Tag, OnEvent Listener)> _cacheRemove = [];
    private static readonly object _lockObj = new();
    private static bool _isDispatching;

    public static void addListener(string tag, OnEvent evt)
    {
        lock (_lockObj)
        {
            if (_isDispatching) _cacheAdd.Add((tag, evt));
            else Add(tag, evt);
        }
    }

    public static void removeListener(string tag, OnEvent evt)
    {
        lock (_lockObj)
        {
            if (_isDispatching) _cacheRemove.Add((tag, evt));
            else Remove(tag, evt);
        }
    }

    /// <summary>
    /// Calls the listeners of the event's tag in registration order. A listener that throws
    /// ends the dispatch and the error reaches the caller, but the held-back registrations
    /// are still applied, so the bus never stays stuck in dispatching mode.
    /// </summary>
    public static void dispatcherEvent(object? sender, UGameEvent? evt)
    {
        if (evt is null) return;
        lock (_lockObj)
        {
            _isDispatching = true;
            try
            {
                if (!_events.TryGetValue(evt._TAG, out var listeners)) return;
                var count = listeners.Count;
                // Indexed, against the live list: a dispatch nested inside a listener may
                // change it, and that must not break this loop.
                for (var i = 0; i < count && i < listeners.Count; i++) listeners[i]?.Invoke(sender, evt);
            }
            finally
            {
                foreach (var (tag, listener) in _cacheAdd) Add(tag, listener);
                _cacheAdd.Clear();
                foreach (var (tag, listener) in _cacheRemove) Remove(tag, listener);
                _cacheRemove.Clear();
                _isDispatching = false;
            }
        }
    }

    private static void Add(string tag, OnEvent listener)
    {
        if (!_events.TryGetValue(tag, out var listeners)) _events[tag] = listeners = [];
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    private static void Remove(string tag, OnEvent listener)
    {
        if (_events.TryGetValue(tag, out var listeners)) listeners.Remove(listener);
    }
}
