/*
 * Looks up the body or collider on its own object at each call, and does nothing when there is
 * none.
 */
using Engine.Core;
using Engine.Physics;

/// <summary>Physics switches for the level's scripted steps, called by name.</summary>
public class PhysicsActions : Component
{
    [ByName]
    public void SetKinematic(bool kinematic)
    {
        if (GetComponent<Rigidbody>() is not { } body) return;
        body.IsKinematic = kinematic;
        // Switching kinematic on leaves gravity and constraints as they were; switching it off
        // also clears the freezes that SetFleeingRigidBody sets.
        if (kinematic) return;
        body.UseGravity = true;
        body.Constraints = RigidbodyConstraints.None;
    }

    [ByName]
    public void SetColliderState(bool enabled)
    {
        if (GetComponent<Collider>() is { } collider) collider.Enabled = enabled;
    }

    /// <summary>A fleeing body falls but stays upright.</summary>
    [ByName]
    public void SetFleeingRigidBody()
    {
        if (GetComponent<Rigidbody>() is not { } body) return;
        body.UseGravity = true;
        body.IsKinematic = false;
        // Rotation about Y stays free, so the body can still turn.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }
}
