using System.Numerics;
using Engine.Rendering;

/// <summary>Turns a few control points into a smooth chain of sample points for routes, trains and cars.</summary>
public static class SplineUtils
{
    private const float SmallestStep = 0.01f;

    /// <summary>
    /// A cubic Hermite curve through every control point, sampled every <paramref name="step"/> of
    /// the curve parameter, or with <paramref name="uniform"/> about every <paramref name="step"/>
    /// units of length, and ending exactly on the last point. Fewer than two points give no
    /// samples; exactly two are already a straight line and come back as they are.
    /// </summary>
    public static Vector3[] GenerateSplinePoints(Vector3[]? controlPoints, float step, bool uniform) =>
        Sample(controlPoints, step, uniform, appendLast: true);

    /// <summary>
    /// The samples of <see cref="GenerateSplinePoints"/>, optionally without the last control
    /// point appended (the ribbon tool stops on the last sample the curve itself reached).
    /// </summary>
    internal static Vector3[] Sample(Vector3[]? controlPoints, float step, bool uniform, bool appendLast)
    {
        if (controlPoints is null || controlPoints.Length < 2) return [];
        if (controlPoints.Length == 2) return controlPoints;
        if (step <= 0f) step = SmallestStep;

        var p = controlPoints;
        var n = p.Length;
        var samples = new List<Vector3>();
        var t = 0f;
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = p[i];
            var p1 = p[i + 1];
            var m0 = i == 0 ? p[1] - p[0] : 0.5f * (p[i + 1] - p[i - 1]);
            var m1 = i + 2 < n ? 0.5f * (p[i + 2] - p[i]) : p[i + 1] - p[i];
            // Whatever overshot the end of the last segment is carried into this one.
            if (i > 0) t -= 1f;
            while (t < 1f)
            {
                samples.Add(Point(p0, m0, p1, m1, t));
                var d = uniform ? Derivative(p0, m0, p1, m1, t).Length() : 1f;
                // Where the curve stands still (repeated points) a parameter step is the best guess at a length step.
                t += step / (d > 1e-6f ? d : 1f);
            }
        }
        if (appendLast) samples.Add(p[n - 1]);
        return [.. samples];
    }

    /// <summary>
    /// Fills <paramref name="mesh"/> with a flat ribbon <paramref name="width"/> wide along the
    /// points, two vertices per point, its sides across the path and <paramref name="normalDirection"/>.
    /// Fewer than two points leave the mesh empty. Where the path runs along the normal (or stands
    /// still) there is no side to work out, so the point keeps the side of the one before.
    /// </summary>
    public static void GenerateGeometry(Vector3[]? points, Mesh mesh, Vector3 normalDirection, float width)
    {
        mesh.Clear();
        if (points is null || points.Length < 2) return;
        var n = points.Length;
        var vertices = new Vector3[2 * n];
        var tangents = new Vector4[2 * n];
        var uvs = new Vector2[2 * n];
        var triangles = new int[6 * (n - 1)];
        var side = FirstSide(normalDirection);
        for (var k = 0; k < n; k++)
        {
            var direction = k < n - 1 ? points[k + 1] - points[k] : points[k] - points[k - 1];
            var cross = Vector3.Cross(direction, normalDirection);
            if (cross.LengthSquared() > 1e-12f) side = Vector3.Normalize(cross);
            var half = side * width / 2f;
            vertices[2 * k] = points[k] + half;
            vertices[2 * k + 1] = points[k] - half;
            var tangent = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
            tangents[2 * k] = tangents[2 * k + 1] = new Vector4(tangent, 0f);
            // u runs k / n, so the last point stops one step short of 1.
            uvs[2 * k] = new Vector2(k / (float)n, 0f);
            uvs[2 * k + 1] = new Vector2(k / (float)n, 1f);
        }
        for (var k = 0; k < n - 1; k++)
        {
            var t = 6 * k;
            triangles[t] = 2 * k;
            triangles[t + 1] = 2 * k + 1;
            triangles[t + 2] = 2 * k + 3;
            triangles[t + 3] = 2 * k;
            triangles[t + 4] = 2 * k + 3;
            triangles[t + 5] = 2 * k + 2;
        }
        mesh.Vertices = vertices;
        mesh.Uv = uvs;
        mesh.Tangents = tangents;
        mesh.Triangles = triangles;
        mesh.RecalculateNormals();
    }

    // A side for a ribbon whose very first direction runs along the normal: any line across the normal.
    private static Vector3 FirstSide(Vector3 normal)
    {
        var across = Vector3.Cross(Vector3.UnitY, normal);
        if (across.LengthSquared() < 1e-12f) across = Vector3.Cross(Vector3.UnitX, normal);
        return across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : Vector3.UnitX;
    }

    private static Vector3 Point(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * p1 + (t3 - t2) * m1;
    }

    private static Vector3 Derivative(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float t)
    {
        var t2 = t * t;
        return (6f * t2 - 6f * t) * p0 + (3f * t2 - 4f * t + 1f) * m0 + (6f * t - 6f * t2) * p1 + (3f * t2 - 2f * t) * m1;
    }
}
