using System.Numerics;

public sealed partial class CityGenerator
{
    // How far generated buildings keep from hand-placed ones, and from props by kind.
    private const float BuildingMargin = 2f;

    private static readonly Dictionary<string, float> _propReach = new(StringComparer.Ordinal)
    {
        ["container"] = 7f,
        ["crane"] = 8f,
        ["ship"] = 40f,
        ["boat"] = 6f,
        ["tank"] = 8f,
        ["kiosk"] = 3f,
        ["car"] = 3f,
        ["fence"] = 6f,
    };

    /// <summary>
    /// The lots of a block that get a building: the block's cells (<see cref="CityLayoutData.Block.Cells"/>) without the ones off the land, on a street, near an anchor, a hand-placed building or a prop.
    /// </summary>
    private IEnumerable<(Vector2 Min, Vector2 Max)> Lots(CityLayoutData.Block block) => block.Cells().Where(cell => LotFree(cell.Min, cell.Max));

    private bool LotFree(Vector2 min, Vector2 max)
    {
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
            if (!_layout.Land.Any(l => l.Contains(corner))) return false;
        foreach (var anchor in _layout.Anchors)
            if (DistanceToRect(new Vector2(anchor.At.X, anchor.At.Z), min, max) < CityLayoutData.AnchorClearance) return false;
        foreach (var street in _layout.Streets)
            if (SegmentToRect(street.From, street.To, min, max) < street.HalfExtent - 0.05f) return false;
        foreach (var building in _layout.Buildings)
        {
            // The box round the turned footprint: exact for the square-on buildings most layouts have.
            var (sin, cos) = MathF.SinCos(building.Yaw * MathF.PI / 180f);
            var half = new Vector2(MathF.Abs(cos) * building.Size.X + MathF.Abs(sin) * building.Size.Z,
                MathF.Abs(sin) * building.Size.X + MathF.Abs(cos) * building.Size.Z) / 2f + new Vector2(BuildingMargin);
            if (Overlap(building.At - half, building.At + half, min, max)) return false;
        }
        foreach (var prop in _layout.Props)
            if (!prop.Filler && DistanceToRect(new Vector2(prop.At.X, prop.At.Z), min, max) < (_propReach.GetValueOrDefault(prop.Kind, 1f) * prop.Scale))
                return false;
        return true;
    }

    private static bool Overlap(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        minA.X < maxB.X && minB.X < maxA.X && minA.Y < maxB.Y && minB.Y < maxA.Y;

    private static float DistanceToRect(Vector2 point, Vector2 min, Vector2 max) =>
        Vector2.Distance(point, Vector2.Clamp(point, min, max));

    private static float SegmentToRect(Vector2 from, Vector2 to, Vector2 min, Vector2 max)
    {
        if (Crosses(from, to, min, max)) return 0f;
        var street = new CityLayoutData.Street { From = from, To = to };
        var best = MathF.Min(DistanceToRect(from, min, max), DistanceToRect(to, min, max));
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
            best = MathF.Min(best, street.DistanceTo(corner));
        return best;
    }

    private static bool Crosses(Vector2 from, Vector2 to, Vector2 min, Vector2 max) => Clip(from, to, min, max) is not null;
}
