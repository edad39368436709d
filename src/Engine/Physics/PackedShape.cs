using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A box in 48 bytes (its third axis is the cross of the other two, which is all a ray
/// test needs); other shapes are marked by a negative half size and read from the collider.
/// </summary>
internal readonly struct PackedShape
{
    private readonly Vector3 _center;
    private readonly Vector3 _axisX;
    private readonly Vector3 _axisY;
    private readonly Vector3 _half;

    public PackedShape(in WorldShape shape)
    {
        _center = shape.Center;
        _axisX = shape.AxisX;
        _axisY = shape.AxisY;
        _half = shape.Kind == ShapeKind.Box ? shape.Half : new Vector3(-1f);
    }

    public bool Raycast(Collider owner, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (_half.X < 0) return ShapeMath.Raycast(owner.Shape, origin, direction, maxDistance, out distance, out normal);
        return ShapeMath.RayBox(_center, _axisX, _axisY, Vector3.Cross(_axisX, _axisY), _half, origin, direction, maxDistance, out distance, out normal);
    }
}
