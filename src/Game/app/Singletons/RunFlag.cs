using Engine;

namespace Framework;

/// <summary>A static switch that, once set, holds for the rest of the engine run it was set in.</summary>
internal sealed class RunFlag
{
    private static readonly object _on = new();
    private readonly RunSlot<object> _slot = new();

    public bool IsSet => _slot.Value is not null;

    public void Set() => _slot.Value = _on;
}
