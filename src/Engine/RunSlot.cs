using Engine.Hosting;

namespace Engine;

/// <summary>
/// A static reference that belongs to one engine run: read under a later host (the next test's,
/// or after a restart of the engine) it is empty, so stale objects of an earlier run never count.
/// Each host keeps its own value, so hosts running side by side (tests in parallel) never see
/// each other's.
/// </summary>
public sealed class RunSlot<T> where T : class
{
    // The value last set, beside its host: a game run has one host, so reads rarely need the
    // host's table. One object, so a reader never sees a host paired with another's value.
    private Entry? _last;

    public T? Value
    {
        get
        {
            var host = EngineHost.Current;
            if (host is null) return null;
            var last = _last;
            if (last is not null && ReferenceEquals(last.Host, host)) return last.Value;
            return host.RunValues.TryGetValue(this, out var value) ? (T)value : null;
        }
        set
        {
            var host = EngineHost.Current;
            if (host is null)
            {
                _last = null;
                return;
            }
            if (value is null) host.RunValues.TryRemove(this, out _);
            else host.RunValues[this] = value;
            _last = new Entry(host, value);
        }
    }

    private sealed record Entry(EngineHost Host, T? Value);
}
