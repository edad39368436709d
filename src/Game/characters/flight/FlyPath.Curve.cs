using System.Numerics;

namespace Mission;

public partial class FlyPath
{
    /// <summary>
    /// Samples a uniform Catmull-Rom curve through <paramref name="nodes"/>: the first node, then
    /// <paramref name="perSegment"/> samples per segment, the last of each on the segment's end
    /// node. At the ends the missing outer neighbour is the end node itself.
    /// </summary>
    internal static Vector3[] CatmullRom(IReadOnlyList<Vector3> nodes, int perSegment)
    {
        var n = nodes.Count;
        var samples = new Vector3[perSegment * (n - 1) + 1];
        samples[0] = nodes[0];
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = nodes[Math.Max(i - 1, 0)];
            var p1 = nodes[i];
            var p2 = nodes[i + 1];
            var p3 = nodes[Math.Min(i + 2, n - 1)];
            for (var k = 1; k <= perSegment; k++)
                samples[i * perSegment + k] = k == perSegment ? p2 : Point(p0, p1, p2, p3, k / (float)perSegment);
        }
        return samples;
    }

    private static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
