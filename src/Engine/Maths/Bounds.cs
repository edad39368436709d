/*
 * Stores only centre and size; the corners are derived on each read, and the tests and growth
 * methods work from them. Size is expected to be non-negative, since nothing here reorders swapped
 * corners. Faces count as part of the box, so touching boxes intersect.
 */
using System.Numerics;

namespace Engine.Maths;

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size * 0.5f;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public readonly bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public void Encapsulate(Vector3 point)
    {
        // Both corners are taken before Center changes, because Min and Max depend on it. On one
        // axis, -1 to 1 grown to 3 gives centre 1 and size 4.
        var min = Vector3.Min(Min, point);
        var max = Vector3.Max(Max, point);
        Center = (min + max) * 0.5f;
        Size = max - min;
    }

    public void Encapsulate(Bounds other)
    {
        // Two opposite corners are enough to cover an axis-aligned box.
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>Slab test; the distance along the ray to the entry point, or null when it misses.</summary>
    public readonly float? IntersectRay(Ray ray)
    {
        var min = Min;
        var max = Max;
        // Starting at zero ignores hits behind the origin and returns 0 when the ray starts
        // inside.
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            // A ray parallel to this slab can't be divided by its direction; it misses unless its
            // origin lies between the faces.
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < min[axis] || origin > max[axis]) return null;
                continue;
            }
            var inverse = 1f / direction;
            var t1 = (min[axis] - origin) * inverse;
            var t2 = (max[axis] - origin) * inverse;
            // A negative direction meets the max face first, so the pair is put in entry, exit
            // order.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }
}
