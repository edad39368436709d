using Engine.Core;

namespace Player;

/// <summary>Sits on a weapon's scope model and names the point the weapon aims from.</summary>
public class Scope : Component
{
    [Serialized] private Transform? _scopeTarget;

    public Transform? ScopeTarget
    {
        get => _scopeTarget;
        set => _scopeTarget = value;
    }
}
