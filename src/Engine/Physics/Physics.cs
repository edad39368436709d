using System.Numerics;
using Engine.Hosting;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>
/// Queries and settings of the running host's physics. Layer masks have bit n set for
/// layer n. Triggers are seen only when a query passes <c>hitTriggers</c>.
/// </summary>
public static class Physics
{
    /// <summary>The layer that default ray casts skip.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int AllLayers = -1;

    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static PhysicsWorld World => PhysicsWorld.For(EngineHost.Require());

    /// <summary>Acceleration of bodies that use gravity, in units per second squared.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether a ray meets any collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        var ray = new Ray(origin, direction);
        return World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers, out _);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers, out hit);

    /// <summary>Every collider a ray meets within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        World.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        RaycastAll(new Ray(origin, direction), maxDistance, layerMask, hitTriggers);

    /// <summary>Whether something lies on the line from <paramref name="start"/> to <paramref name="end"/>: false means a clear line of sight.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Linecast(start, end, out _, layerMask, hitTriggers);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        var offset = end - start;
        var length = offset.Length();
        if (length < 1e-6f)
        {
            hit = default;
            return false;
        }
        return World.Raycast(start, offset / length, length, layerMask, hitTriggers, out hit);
    }

    /// <summary>Every collider that touches or lies inside the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, layerMask, hitTriggers);

    /// <summary>Stops (or restores) contacts and trigger events between two layers; queries still see both.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Stops (or restores) contacts and trigger events between two colliders.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true) => World.IgnoreCollision(collider1, collider2, ignore);

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) => World.GetIgnoreCollision(collider1, collider2);
}
