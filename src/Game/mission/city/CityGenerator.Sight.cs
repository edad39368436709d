using System.Numerics;
using Engine.Physics;

public sealed partial class CityGenerator
{
    // A standing person's chest over an anchor, which the player must see; and the room kept over a sight
    // line, enough for the machinery on a generated roof.
    private static readonly Vector3 _chest = new(0f, 1.2f, 0f);
    private const float SightMargin = 3f;
    private const float LowestBuilding = 3f;

    // How near and how far a perch may be from an anchor it watches.
    private const float NearestSight = 40f;
    private const float FarthestSight = 250f;

    private readonly List<(Vector3 From, Vector3 To)> _sightLines = [];

    /// <summary>
    /// Picks, for every anchor, the perch that watches it: the nearest in range whose view what is
    /// already built (land, hand-placed buildings, props) leaves clear, else the nearest in range.
    /// The buildings generated afterwards stay under these lines.
    /// </summary>
    private void ChooseSightLines()
    {
        var mask = 1 << KillCamLayers.Scene;
        foreach (var anchor in _layout.Anchors)
        {
            var target = anchor.At + _chest;
            var inRange = _layout.Perches.Where(p => Vector3.Distance(p.Eye, anchor.At) is >= NearestSight and <= FarthestSight)
                .OrderBy(p => Vector3.Distance(p.Eye, anchor.At)).ToList();
            var perch = inRange.FirstOrDefault(p => !Physics.Linecast(p.Eye, target, mask)) ?? inRange.FirstOrDefault();
            if (perch is not null) _sightLines.Add((perch.Eye, target));
        }
    }

    /// <summary>The tallest a building on the lot may be without cutting a sight line; 0 when none fits.</summary>
    private float HeightUnderSightLines(Vector2 min, Vector2 max, float ground)
    {
        var limit = float.MaxValue;
        foreach (var (from, to) in _sightLines)
        {
            if (Clip(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), min, max) is not var (enter, leave)) continue;
            var lowest = MathF.Min(float.Lerp(from.Y, to.Y, enter), float.Lerp(from.Y, to.Y, leave)) - SightMargin - ground;
            limit = MathF.Min(limit, lowest);
        }
        return limit >= LowestBuilding ? limit : 0f;
    }

    // The stretch of a segment inside a rectangle, as fractions along it (clipped side by side), or null outside.
    private static (float Enter, float Leave)? Clip(Vector2 from, Vector2 to, Vector2 min, Vector2 max)
    {
        var (enter, leave) = (0f, 1f);
        var delta = to - from;
        foreach (var (p, q) in new[] { (-delta.X, from.X - min.X), (delta.X, max.X - from.X), (-delta.Y, from.Y - min.Y), (delta.Y, max.Y - from.Y) })
        {
            if (p == 0f)
            {
                if (q < 0f) return null;
                continue;
            }
            var t = q / p;
            if (p < 0f) enter = MathF.Max(enter, t);
            else leave = MathF.Min(leave, t);
            if (enter > leave) return null;
        }
        return (enter, leave);
    }
}
