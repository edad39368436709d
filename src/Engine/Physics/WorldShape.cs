using System.Numerics;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>
/// A collider placed in the world: an oriented box, a sphere or a capsule (a segment
/// swept by a radius), with its axis-aligned bounds. Rebuilt when the collider moves.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    /// <summary>Half the box's size along its own axes.</summary>
    public Vector3 Half;
    /// <summary>The capsule's segment ends; both at the centre for a sphere.</summary>
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public readonly Bounds Bounds => Bounds.FromMinMax(Min, Max);

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public void Translate(Vector3 offset)
    {
        Center += offset;
        P0 += offset;
        P1 += offset;
        Min += offset;
        Max += offset;
    }

    public static WorldShape Box(Matrix4x4 world, Vector3 center, Vector3 size)
    {
        var rx = new Vector3(world.M11, world.M12, world.M13);
        var ry = new Vector3(world.M21, world.M22, world.M23);
        var rz = new Vector3(world.M31, world.M32, world.M33);
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = Vector3.Transform(center, world),
            AxisX = Unit(rx, Vector3.UnitX),
            AxisY = Unit(ry, Vector3.UnitY),
            AxisZ = Unit(rz, Vector3.UnitZ),
            Half = Vector3.Abs(size) * 0.5f * new Vector3(rx.Length(), ry.Length(), rz.Length()),
        };
        var extent = Vector3.Abs(shape.AxisX) * shape.Half.X + Vector3.Abs(shape.AxisY) * shape.Half.Y + Vector3.Abs(shape.AxisZ) * shape.Half.Z;
        shape.Min = shape.Center - extent;
        shape.Max = shape.Center + extent;
        shape.P0 = shape.P1 = shape.Center;
        return shape;
    }

    public static WorldShape Sphere(Matrix4x4 world, Vector3 center, float radius)
    {
        var scale = MathF.Max(RowLength(world, 0), MathF.Max(RowLength(world, 1), RowLength(world, 2)));
        var c = Vector3.Transform(center, world);
        return Swept(ShapeKind.Sphere, c, c, MathF.Abs(radius) * scale);
    }

    /// <summary>A capsule along local axis <paramref name="direction"/> (0 X, 1 Y, 2 Z).</summary>
    public static WorldShape Capsule(Matrix4x4 world, Vector3 center, float radius, float height, int direction)
    {
        var axis = direction switch
        {
            0 => new Vector3(world.M11, world.M12, world.M13),
            2 => new Vector3(world.M31, world.M32, world.M33),
            _ => new Vector3(world.M21, world.M22, world.M23),
        };
        var along = axis.Length();
        var across = 0f;
        for (var i = 0; i < 3; i++)
            if (i != direction) across = MathF.Max(across, RowLength(world, i));
        var r = MathF.Abs(radius) * across;
        var halfSegment = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        var c = Vector3.Transform(center, world);
        var offset = Unit(axis, Vector3.UnitY) * halfSegment;
        return Swept(ShapeKind.Capsule, c - offset, c + offset, r);
    }

    /// <summary>A capsule around the segment from <paramref name="p0"/> to <paramref name="p1"/>, for probing.</summary>
    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => Swept(ShapeKind.Capsule, p0, p1, radius);

    private static WorldShape Swept(ShapeKind kind, Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = kind,
            Center = (p0 + p1) * 0.5f,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Min = Vector3.Min(p0, p1) - r,
            Max = Vector3.Max(p0, p1) + r,
        };
    }

    private static float RowLength(Matrix4x4 m, int row) => row switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }

    /// <summary>A world point in the box's own frame (unscaled: box units are world units).</summary>
    public readonly Vector3 ToLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
}
