namespace Engine.UI;

/// <summary>
/// An ordered list of handlers a widget calls when something happens to it. Handlers added or
/// removed while the list is being called take effect from the next call; one-shot handlers are
/// dropped after their first call.
/// </summary>
public sealed class CallbackList
{
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    public void Add(Action callback, bool oneShot = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(callback, oneShot));
    }

    /// <summary>Removes the last entry with this handler; nothing when there is none.</summary>
    public bool Remove(Action callback)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (!_entries[i].Callback.Equals(callback)) continue;
            _entries.RemoveAt(i);
            return true;
        }
        return false;
    }

    public bool Contains(Action callback) => _entries.Exists(e => e.Callback.Equals(callback));

    /// <summary>Replaces every handler with this one.</summary>
    public void Set(Action callback)
    {
        _entries.Clear();
        Add(callback);
    }

    public void Clear() => _entries.Clear();

    public void Invoke()
    {
        if (_entries.Count == 0) return;
        var snapshot = _entries.ToArray();
        foreach (var entry in snapshot)
        {
            if (entry.OneShot) _entries.Remove(entry);
            try
            {
                entry.Callback();
            }
            catch (Exception e)
            {
                // One broken handler must not keep the others from hearing about the event.
                Log.Exception(e, "A UI callback failed");
            }
        }
    }

    private sealed class Entry(Action callback, bool oneShot)
    {
        public Action Callback { get; } = callback;

        public bool OneShot { get; } = oneShot;
    }
}
