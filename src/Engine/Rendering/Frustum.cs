using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping objects it cannot see.</summary>
public readonly struct Frustum
{
    // Held inline: every camera builds a frustum every frame, and an array would be garbage each time.
    private readonly Planes _planes;

    private Frustum(Planes planes) => _planes = planes;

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
        var planes = new Planes();
        planes[0] = w + x;
        planes[1] = w - x;
        planes[2] = w + y;
        planes[3] = w - y;
        planes[4] = w + z;
        planes[5] = w - z;
        return new Frustum(planes);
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

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _plane;
    }
}
