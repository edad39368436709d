using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A capsule around <see cref="Center"/>: <see cref="Height"/> from end to end (caps
/// included) along the local axis <see cref="Direction"/> (0 X, 1 Y, 2 Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [Serialized] private Vector3 _center;
    [Serialized] private float _radius = 0.5f;
    [Serialized] private float _height = 2f;
    [Serialized] private int _direction = 1;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeChanged(); }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "A capsule's direction is 0 (X), 1 (Y) or 2 (Z).");
            _direction = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape BuildShape(Matrix4x4 world) => WorldShape.Capsule(world, _center, _radius, _height, _direction);
}
