using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

public static class EngineObjectExtensions
{
    /// <summary>Set and not destroyed: the test that replaces comparing an engine reference with null.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
