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

    private static readonly Vector2[] _sides =
    [
        new(0f, 1f), new(0f, -1f), new(1f, 0f), new(-1f, 0f), new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f),
    ];

    /// <summary>The tag's centre for a place at <paramref name="spot"/> on a map of <paramref name="width"/> by <paramref name="height"/>; the place is added to <paramref name="taken"/>.</summary>
    public static Vector2 Beside(Vector2 spot, List<(Vector2 Centre, Vector2 Half)> taken, float width, float height)
    {
        var limit = new Vector2(width / 2f, height / 2f) - Half;
        Vector2? free = null;
        foreach (var side in _sides)
        {
            // The tag's near edge stands a ring's width off the place, so the ring stays visible.
            var at = Vector2.Clamp(spot + side * (Half + new Vector2(Ring)), -limit, limit);
            // Pushed back inside the map, a tag may come to cover its own ring.
            if (MathF.Abs(at.X - spot.X) < Half.X + Ring / 2f && MathF.Abs(at.Y - spot.Y) < Half.Y + Ring / 2f) continue;
            if (taken.Exists(t => MathF.Abs(t.Centre.X - at.X) < t.Half.X + Half.X && MathF.Abs(t.Centre.Y - at.Y) < t.Half.Y + Half.Y)) continue;
            free = at;
            break;
        }
        var tag = free ?? Vector2.Clamp(spot, -limit, limit);
        taken.Add((tag, Half));
        return tag;
    }
}
