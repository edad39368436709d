using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping objects it cannot see.</summary>
public readonly struct Frustum
{
    private readonly Vector4[] _planes;

    private Frustum(Vector4[] planes) => _planes = planes;

    /// <summary>
    /// From a world-to-clip matrix acting on row vectors: a point is inside when -w &lt;= x, y, z &lt;= w,
    /// so each plane is the w column plus or minus one of the others.
    /// </summary>
    public static Frustum FromMatrix(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum([w + x, w - x, w + y, w - y, w + z, w - z]);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds bounds)
    {
        var centre = bounds.Center;
        var extents = bounds.Extents;
        foreach (var plane in _planes)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            var reach = MathF.Abs(normal.X) * extents.X + MathF.Abs(normal.Y) * extents.Y + MathF.Abs(normal.Z) * extents.Z;
            if (Vector3.Dot(normal, centre) + plane.W + reach < 0) return false;
        }
        return true;
    }
}
