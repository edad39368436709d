using System.Runtime.CompilerServices;
using Engine;

namespace Framework;

/// <summary>
/// A static value that belongs to one engine run: a later host (the next test, a restart of
/// the engine) reads the initial value again instead of what an earlier run left behind.
/// </summary>
internal sealed class RunValue<T>(T initial)
{
    private readonly RunSlot<StrongBox<T>> _slot = new();

    public T Value
    {
        get => _slot.Value is { } box ? box.Value! : initial;
        set => (_slot.Value ??= new StrongBox<T>(initial)).Value = value;
    }
}
