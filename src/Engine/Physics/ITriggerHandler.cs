namespace Engine.Physics;

/// <summary>
/// Implemented by components that want to know what passes through a trigger on their
/// object (or on a collider of their rigid body), or which triggers their colliders pass
/// through. Delivered after each physics step, also to switched-off components.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
