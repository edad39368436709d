using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Where a ray met a collider. Only meaningful when the cast reported a hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance, Rigidbody? rigidbody)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Rigidbody = rigidbody;
    }

    public Collider Collider { get; }

    public Vector3 Point { get; }

    /// <summary>The surface normal at the hit, pointing back towards the ray's side.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin.</summary>
    public float Distance { get; }

    public Rigidbody? Rigidbody { get; }

    /// <summary>The rigid body's transform when the collider has one, else the collider's own.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;
}
