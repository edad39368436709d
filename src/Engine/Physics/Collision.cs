using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A contact as seen from one side: everything here describes the other side.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other side's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>A point of the contact, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Points from the other side towards this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>This side's velocity minus the other side's, when the contact was found.</summary>
    public Vector3 RelativeVelocity { get; }
}
