using Engine.Hosting;

namespace Framework;

/// <summary>
/// A static reference that belongs to one engine run: read under a later host (the next test's,
/// or after a restart of the engine) it is empty, so stale objects of an earlier run never count.
/// </summary>
internal sealed class RunSlot<T> where T : class
{
    private T? _value;
    private EngineHost? _host;

    public T? Value
    {
        get => _host is not null && _host == EngineHost.Current ? _value : null;
        set
        {
            _value = value;
            _host = value is null ? null : EngineHost.Current;
        }
    }
}
