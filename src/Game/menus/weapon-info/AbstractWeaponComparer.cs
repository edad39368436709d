using Engine.Core;

namespace Menu;

/// <summary>One row of a mission's weapon demands: -1 met, 0 unmet and only recommended, 1 unmet and required.</summary>
public abstract class AbstractWeaponComparer : Component
{
    public abstract int Status { get; }
}
