namespace Engine.Physics;

/// <summary>
/// Implemented by components that want to know when their object's colliders (or those of
/// their rigid body) start touching something solid and while they keep touching it.
/// Delivered after each physics step, also to switched-off components.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionStay(Collision collision)
    {
    }
}
