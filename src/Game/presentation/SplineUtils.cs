using System.Numerics;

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
    public static Vector3[] GenerateSplinePoints(Vector3[]? controlPoints, float step, bool uniform)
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
        samples.Add(p[n - 1]);
        return [.. samples];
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
