using System.Numerics;

namespace Menu;

/// <summary>
/// Where a pin's tag goes beside the place it marks: above it when there is room, else below,
/// right or left of it, inside the map and clear of the tags already placed.
/// </summary>
internal static class MapTagPlacement
{
    /// <summary>Half the room a tag takes with the mission name under it.</summary>
    public static readonly Vector2 Half = new(105f, 40f);

    // The room the place's ring takes beside the tag.
    private const float Ring = 12f;
    private const int Reaches = 3;

    private static readonly Vector2[] _sides =
    [
        new(0f, 1f), new(0f, -1f), new(1f, 0f), new(-1f, 0f), new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f),
    ];

    /// <summary>The tag's centre for a place at <paramref name="spot"/> on a map of <paramref name="width"/> by <paramref name="height"/>; the place is added to <paramref name="taken"/>.</summary>
    public static Vector2 Beside(Vector2 spot, List<(Vector2 Centre, Vector2 Half)> taken, float width, float height)
    {
        var limit = new Vector2(width / 2f, height / 2f) - Half;
        var tag = Free(spot, taken, limit) ?? Vector2.Clamp(spot, -limit, limit);
        taken.Add((tag, Half));
        return tag;
    }

    private static Vector2? Free(Vector2 spot, List<(Vector2 Centre, Vector2 Half)> taken, Vector2 limit)
    {
        // Farther off when the near sides are taken.
        for (var reach = 1; reach <= Reaches; reach++)
            foreach (var side in _sides)
            {
                // The tag's near edge stands a ring's width off the place, so the ring stays visible.
                var at = Vector2.Clamp(spot + side * (Half * reach + new Vector2(Ring)), -limit, limit);
                // Pushed back inside the map, a tag may come to cover its own ring.
                var covers = MathF.Abs(at.X - spot.X) < Half.X + Ring / 2f && MathF.Abs(at.Y - spot.Y) < Half.Y + Ring / 2f;
                if (!covers && !taken.Exists(t => MathF.Abs(t.Centre.X - at.X) < t.Half.X + Half.X && MathF.Abs(t.Centre.Y - at.Y) < t.Half.Y + Half.Y))
                    return at;
            }
        return null;
    }
}
