using Engine;
using Engine.Core;

namespace Framework;

/// <summary>
/// Finds the one component of type T in the open scenes and remembers it; never creates one.
/// A destroyed component counts as absent, so the next read looks again.
/// </summary>
public abstract class mySingleton<T> : Component where T : Component
{
    private static readonly RunSlot<T> _instance = new();

    public static T? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<T>();
            return _instance.Value;
        }
        set => _instance.Value = value;
    }

    /// <summary>The remembered component is live; no lookup.</summary>
    public static bool IsValid => _instance.Value.IsAlive();

    public static void ClearSingleton() => _instance.Value = null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }
}
