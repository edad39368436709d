using Engine.Hosting;

namespace Framework;

/// <summary>A static switch that, once set, holds for the rest of the engine run it was set in.</summary>
internal sealed class RunFlag
{
    private EngineHost? _setIn;

    public bool IsSet => _setIn is not null && _setIn == EngineHost.Current;

    public void Set() => _setIn = EngineHost.Current;
}
