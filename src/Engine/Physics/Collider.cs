using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>
/// A solid or trigger volume that ray casts and bodies see while it is enabled on an
/// active object. Its layer is its object's; it follows the object's transform, scale
/// included. A collider belongs to the nearest rigid body on its object or above it.
/// Trigger and contact events need a rigid body (kinematic counts) on at least one side.
/// </summary>
public abstract class Collider : Component
{
    [Serialized] private bool _isTrigger;
    [Serialized] private PhysicsMaterial? _material;

    internal WorldShape Shape;
    internal Matrix4x4 SyncedMatrix;
    internal bool ShapeChanged = true;
    internal Rigidbody? Body;
    internal Transform? SyncedParent;
    internal Transform? SyncedRoot;
    internal PhysicsWorld? World;

    /// <summary>A trigger reports what enters it and stops nothing; ray casts pass it unless asked.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            World?.MarkTriggerChanged();
        }
    }

    /// <summary>This collider's surface; assigning one material to several colliders shares it.</summary>
    public PhysicsMaterial Material
    {
        get => _material ??= new PhysicsMaterial();
        set => _material = value;
    }

    // What a contact reads: a collider never given a surface uses the default's figures without
    // being given one of its own, so the first slide along a wall makes no garbage.
    private static readonly PhysicsMaterial _unsetSurface = new();

    internal PhysicsMaterial Surface => _material ?? _unsetSurface;

    /// <summary>The rigid body this collider moves with: the nearest on its object or an ancestor.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Rigidbody>() is { } body) return body;
            return null;
        }
    }

    /// <summary>The world-space box around the collider, from its current transform.</summary>
    public Bounds Bounds => BuildShape(Transform.LocalToWorldMatrix).Bounds;

    /// <summary>The point of the collider nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeMath.ClosestPoint(BuildShape(Transform.LocalToWorldMatrix), point);

    /// <summary>A ray against this collider alone, triggers included.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ShapeMath.Raycast(BuildShape(Transform.LocalToWorldMatrix), ray.Origin, ray.Direction, maxDistance, out var distance, out var normal))
            return false;
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance, AttachedRigidbody);
        return true;
    }

    internal abstract WorldShape BuildShape(Matrix4x4 world);

    /// <summary>Called by subclasses when their size or placement changes.</summary>
    protected void MarkShapeChanged()
    {
        ShapeChanged = true;
        World?.MarkCollidersChanged();
    }

    protected override void OnEnable() => PhysicsWorld.For(SceneObject.Host).Add(this);

    protected override void OnDisable() => World?.Remove(this);
}
