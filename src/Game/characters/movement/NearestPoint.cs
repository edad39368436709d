using System.Numerics;
using Engine.Core;

namespace Person;

/// <summary>Picks the level point a runner or walker starts from.</summary>
internal static class NearestPoint
{
    /// <summary>
    /// The point whose distance from <paramref name="from"/>, less its <paramref name="radius"/>,
    /// is least; the earlier one in the list wins a tie. None for an empty list.
    /// </summary>
    public static T? Of<T>(List<T> points, Vector3 from, Func<T, float>? radius = null) where T : Component
    {
        T? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var point in points)
        {
            var distance = Vector3.Distance(from, point.Transform.Position) - (radius?.Invoke(point) ?? 0f);
            if (distance >= bestDistance) continue;
            best = point;
            bestDistance = distance;
        }
        return best;
    }
}
