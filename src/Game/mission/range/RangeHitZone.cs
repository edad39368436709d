using Engine.Core;

/// <summary>
/// A collider of a range target that a shot can hit: it names the target's entry point for a
/// hit here, which the player's weapon calls by name when its shot lands on this collider.
/// </summary>
public class RangeHitZone : Component
{
    /// <summary>The operation of the target called for a hit here: OnHeadHit, OnBodyHitHigh or OnBodyHitLow.</summary>
    public string _entryPoint = "";

    public void OnShot()
    {
        if (GetComponentInParent<RangeTarget>() is { } target)
            target.SceneObject.CallByName(nameof(RangeTarget), _entryPoint);
    }
}
