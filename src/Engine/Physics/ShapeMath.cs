/*
 * Answers geometric questions about boxes, spheres and capsules placed in the world: where a ray
 * enters, which point is nearest, and how two shapes overlap. Raycast, ClosestPoint and Contact
 * look at the shape's kind and hand over to a private routine for it. Spheres and capsules are
 * both treated as a segment from P0 to P1 thickened by Radius, so much of the code serves the two
 * alike. Boxes are a centre, three axes and half sizes. No state is kept between calls; results
 * come back through return values and out parameters, which matter only when the call returns
 * true.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Ray, closest-point and contact tests between world shapes.</summary>
internal static class ShapeMath
{
    /// <summary>Shapes closer than this still count as touching, so a resting body keeps its contact.</summary>
    public const float ContactSkin = 0.001f;

    /// <summary>
    /// Where a ray first enters the shape. A ray that starts inside a shape does not hit it,
    /// so a shot from inside a volume is not stopped by that volume.
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // Direction must have unit length: the sphere and capsule formulas assume it, and only
        // then is the ray parameter a real distance.
        var hit = shape.Kind switch
        {
            ShapeKind.Box => RayBox(shape.Center, shape.AxisX, shape.AxisY, shape.AxisZ, shape.Half, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Sphere => RaySphere(shape.P0, shape.Radius, origin, direction, out distance, out normal),
            _ => RayCapsule(shape, origin, direction, out distance, out normal),
        };
        // Only the box test is given maxDistance, so this check enforces the limit for the round
        // shapes. A hit exactly at the limit counts.
        return hit && distance <= maxDistance;
    }

    /// <summary>
    /// A point inside the shape comes back as itself, apart from rounding in the box case, so its
    /// distance to the shape is about zero.
    /// </summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Box) return ClosestOnBox(shape, point);
        var core = ClosestOnSegment(shape.P0, shape.P1, point);
        var offset = point - core;
        var length = offset.Length();
        // Returning early within the radius also keeps a zero length out of the division. With
        // radius 1 and a point 4 from the core, the offset is scaled by 1/4 and ends on the
        // surface.
        return length <= shape.Radius ? point : core + offset * (shape.Radius / length);
    }

    /// <summary>
    /// A centre inside the shape gives a distance near zero and so overlaps; exact touching counts
    /// too.
    /// </summary>
    public static bool OverlapsSphere(in WorldShape shape, Vector3 center, float radius) =>
        Vector3.DistanceSquared(ClosestPoint(shape, center), center) <= radius * radius;

    /// <summary>
    /// How <paramref name="a"/> and <paramref name="b"/> touch: <paramref name="normal"/> points from
    /// b towards a (the way a must move to get free) and <paramref name="depth"/> is how far.
    /// </summary>
    public static bool Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        bool found;
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            found = BoxBox(a, b, out normal, out depth, out point);
        else if (b.Kind == ShapeKind.Box)
            found = SweptBox(a, b, out normal, out depth, out point);
        else if (a.Kind == ShapeKind.Box)
        {
            // SweptBox wants the round shape first, so the arguments are swapped and the normal is
            // negated to point from b to a again. The contact point needs no change.
            found = SweptBox(b, a, out normal, out depth, out point);
            normal = -normal;
        }
        else
            found = SweptSwept(a, b, out normal, out depth, out point);
        // Depth may be slightly negative: a gap of 0.0005 gives -0.0005 and is still a contact,
        // while a gap of 0.002 is not. Callers must therefore accept a negative depth.
        return found && depth > -ContactSkin;
    }

    public static Vector3 ClosestOnSegment(Vector3 p0, Vector3 p1, Vector3 point)
    {
        var segment = p1 - p0;
        var lengthSquared = segment.LengthSquared();
        // A segment with practically no length is a single point; leaving here avoids dividing by
        // zero.
        if (lengthSquared < 1e-12f) return p0;
        var t = Math.Clamp(Vector3.Dot(point - p0, segment) / lengthSquared, 0f, 1f);
        return p0 + segment * t;
    }

    private static Vector3 ClosestOnBox(in WorldShape box, Vector3 point)
    {
        // Clamping each local coordinate to its half size moves only those that stick out, which
        // gives the nearest point of the solid box, not just of its surface.
        var local = Vector3.Clamp(box.ToLocal(point), -box.Half, box.Half);
        return box.Center + box.ToWorldDirection(local);
    }

    /// <summary>
    /// Treats the box as three pairs of parallel planes and intersects the ray's spans between
    /// them. The axes must be unit length and perpendicular for the half sizes to hold.
    /// </summary>
    public static bool RayBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var d = origin - center;
        var enter = float.NegativeInfinity;
        var exit = maxDistance;
        var enterAxis = -1;
        var enterSign = 0f;
        if (!Slab(Vector3.Dot(d, axisX), Vector3.Dot(direction, axisX), half.X, 0, ref enter, ref exit, ref enterAxis, ref enterSign)) return false;
        if (!Slab(Vector3.Dot(d, axisY), Vector3.Dot(direction, axisY), half.Y, 1, ref enter, ref exit, ref enterAxis, ref enterSign)) return false;
        if (!Slab(Vector3.Dot(d, axisZ), Vector3.Dot(direction, axisZ), half.Z, 2, ref enter, ref exit, ref enterAxis, ref enterSign)) return false;
        // A negative entry means the ray starts inside the box or the box lies behind it. No entry
        // axis means the direction was practically zero.
        if (enterAxis < 0 || enter < 0) return false;
        distance = enter;
        normal = (enterAxis == 0 ? axisX : enterAxis == 1 ? axisY : axisZ) * enterSign;
        return true;
    }

    /// <summary>Narrows the ray's span inside one pair of box faces; false once the span is empty.</summary>
    private static bool Slab(float origin, float direction, float half, int axis, ref float enter, ref float exit, ref int enterAxis, ref float enterSign)
    {
        // A ray parallel to these faces never crosses them, so it stays between them for its whole
        // length or misses the box.
        if (MathF.Abs(direction) < 1e-12f) return origin >= -half && origin <= half;
        var inverse = 1f / direction;
        var t1 = (-half - origin) * inverse;
        var t2 = (half - origin) * inverse;
        if (t1 > t2) (t1, t2) = (t2, t1);
        // The latest entry among the three pairs is the real one, and its axis gives the normal.
        // With half 1, origin -3 and direction 1, entry is at 2, exit at 4 and the sign is -1,
        // facing the ray.
        if (t1 > enter)
        {
            enter = t1;
            enterAxis = axis;
            enterSign = direction > 0 ? -1f : 1f;
        }
        if (t2 < exit) exit = t2;
        return enter <= exit;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var oc = origin - center;
        var c = oc.LengthSquared() - radius * radius;
        // Zero or less means the origin is inside or on the sphere, which is not a hit.
        if (c <= 0) return false;
        var b = Vector3.Dot(oc, direction);
        var discriminant = b * b - c;
        if (discriminant < 0) return false;
        // The smaller root is the entry point. For radius 1 and an origin 3 away aimed at the
        // centre, b is -3 and c is 8, so t = 3 - 1 = 2.
        var t = -b - MathF.Sqrt(discriminant);
        if (t < 0) return false;
        distance = t;
        // A zero radius has no surface direction, so the normal faces back along the ray.
        normal = radius > 0 ? (origin + direction * t - center) / radius : -direction;
        return true;
    }

    private static bool RayCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var r = capsule.Radius;
        // The whole capsule is checked first, because an origin inside the cylinder part may lie
        // outside both end spheres and would otherwise hit one from within.
        if (Vector3.DistanceSquared(ClosestOnSegment(capsule.P0, capsule.P1, origin), origin) <= r * r) return false;
        var best = float.PositiveInfinity;
        var ba = capsule.P1 - capsule.P0;
        var oa = origin - capsule.P0;
        var baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            var bard = Vector3.Dot(ba, direction);
            var baoa = Vector3.Dot(ba, oa);
            var a = baba - bard * bard;
            // This value nears zero when the ray runs along the capsule's axis; it can then enter
            // only through an end sphere, so the side is skipped.
            if (a > 1e-9f * baba)
            {
                var b = baba * Vector3.Dot(direction, oa) - baoa * bard;
                var c = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
                var h = b * b - a * c;
                if (h >= 0)
                {
                    var t = (-b - MathF.Sqrt(h)) / a;
                    var y = baoa + t * bard;
                    // y is the hit's position along the axis scaled by the segment length, so 0 to
                    // baba spans the cylinder. Hits beyond that belong to the end spheres tested
                    // next.
                    if (t >= 0 && y > 0 && y < baba) best = t;
                }
            }
        }
        if (RaySphere(capsule.P0, r, origin, direction, out var t0, out _) && t0 < best) best = t0;
        if (RaySphere(capsule.P1, r, origin, direction, out var t1, out _) && t1 < best) best = t1;
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        var point = origin + direction * best;
        var outward = point - ClosestOnSegment(capsule.P0, capsule.P1, point);
        normal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : -direction;
        return true;
    }

    /// <summary>
    /// Reduces two round shapes to the nearest points of their cores. It returns true even when
    /// they are apart; Contact rejects them by the negative depth.
    /// </summary>
    private static bool SweptSwept(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1, out var onA, out var onB);
        var offset = onA - onB;
        var length = offset.Length();
        // Crossing or coinciding cores give no direction, so up is used to keep the normal at unit
        // length.
        normal = length > 1e-6f ? offset / length : Vector3.UnitY;
        depth = a.Radius + b.Radius - length;
        point = onB + normal * b.Radius;
        return true;
    }

    /// <summary>A sphere or capsule <paramref name="swept"/> against a box; the normal points from the box to it.</summary>
    private static bool SweptBox(in WorldShape swept, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        Vector3 onCore;
        Vector3 onBox;
        if (Vector3.DistanceSquared(swept.P0, swept.P1) < 1e-12f)
        {
            onCore = swept.P0;
            onBox = ClosestOnBox(box, onCore);
        }
        else
        {
            // Alternating projections between two convex sets close in on their nearest points.
            onCore = ClosestOnSegment(swept.P0, swept.P1, box.Center);
            onBox = ClosestOnBox(box, onCore);
            for (var i = 0; i < 8; i++)
            {
                // Each pass starts from the last box point, and the fixed count bounds the cost,
                // so the result is an approximation.
                onCore = ClosestOnSegment(swept.P0, swept.P1, onBox);
                onBox = ClosestOnBox(box, onCore);
            }
        }
        var offset = onCore - onBox;
        var length = offset.Length();
        if (length > 1e-5f)
        {
            normal = offset / length;
            depth = swept.Radius - length;
            point = onBox;
            return true;
        }

        // The core is inside the box: push out along the box axis that frees it soonest.
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var e0 = Vector3.Dot(swept.P0 - box.Center, axis);
            var e1 = Vector3.Dot(swept.P1 - box.Center, axis);
            // Up is the travel along +axis that clears the box, down the travel the other way.
            // With half 1, radius 0.5 and both ends at 0.8, up is 0.7 and down is 2.3.
            var up = box.Half[i] - (MathF.Min(e0, e1) - swept.Radius);
            var down = MathF.Max(e0, e1) + swept.Radius + box.Half[i];
            if (up < depth) { depth = up; normal = axis; }
            if (down < depth) { depth = down; normal = -axis; }
        }
        point = onBox;
        return true;
    }

    /// <summary>
    /// Separating axis test: the boxes are apart if their projections are apart on one of 15 axes,
    /// namely three face axes of each box and nine cross products of their edges. Otherwise the
    /// axis of least overlap gives normal and depth.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        normal = Vector3.UnitY;
        depth = float.PositiveInfinity;
        // A single approximate contact point: the spot on b nearest to a's centre.
        point = ClosestOnBox(b, a.Center);
        var between = a.Center - b.Center;
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            var edge = false;
            if (i < 3) axis = a.Axis(i);
            else if (i < 6) axis = b.Axis(i - 3);
            else
            {
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                var lengthSquared = axis.LengthSquared();
                // Nearly parallel edges have no usable cross product, and the face axes already
                // cover that direction.
                if (lengthSquared < 1e-6f) continue;
                axis /= MathF.Sqrt(lengthSquared);
                edge = true;
            }
            var ra = Project(a, axis);
            var rb = Project(b, axis);
            var distance = Vector3.Dot(between, axis);
            var overlap = ra + rb - MathF.Abs(distance);
            if (overlap < -ContactSkin)
            {
                depth = overlap;
                return false;
            }
            // Prefer face axes a little, so a box resting flat gets a straight normal.
            var score = edge ? overlap * 1.05f + 1e-4f : overlap;
            // With a face overlap of 0.1, an edge overlap of 0.097 scores about 0.102 and loses.
            // The depth stored is the unweighted overlap, so the push-out distance stays true.
            if (score < depth)
            {
                depth = overlap;
                normal = distance >= 0 ? axis : -axis;
            }
        }
        return true;
    }

    /// <summary>
    /// Half the box's extent along a unit axis, summed over its three half sizes.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static void ClosestBetweenSegments(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < 1e-12f && e < 1e-12f)
        {
            onP = p0;
            onQ = q0;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments have no single nearest pair, so the start of the first is
                // taken and t follows from it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves the second segment it is pinned to that end, and s must be solved
                // again for the pinned point.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onP = p0 + d1 * s;
        onQ = q0 + d2 * t;
    }
}
