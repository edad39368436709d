using System.Numerics;
using Engine.Maths;
using Engine.UI.Atlases;

namespace Menu;

/// <summary>
/// Draws a city's map from its layout, once, into a picture the page shows: water, the land by
/// its surface, the streets with their pavements, the blocks split into their lots, the landmark
/// buildings lit up, and where each mission pin's contract plays, joined to its pin. Dark and
/// muted, so the pins' tags and captions stay the brightest things on the page.
/// </summary>
internal static class CityMapPicture
{
    /// <summary>The outer radius of a contract's ring, in pixels.</summary>
    public const float SpotRadius = 7f;

    private static readonly Color _outside = new(0.16f, 0.2f, 0.19f);
    private static readonly Color _water = new(0.12f, 0.22f, 0.33f);
    private static readonly Color _shore = new(0.2f, 0.33f, 0.45f);
    private static readonly Color _road = new(0.15f, 0.16f, 0.19f);
    private static readonly Color _pavement = new(0.42f, 0.43f, 0.45f);
    private static readonly Color _landmark = new(0.86f, 0.8f, 0.66f);
    private static readonly Color _spotEdge = new(0.05f, 0.06f, 0.09f);
    private static readonly Color _stem = new(0.98f, 0.62f, 0.2f, 0.8f);

    private static readonly Dictionary<string, Color> _ground = new(StringComparer.Ordinal)
    {
        ["paving"] = new(0.3f, 0.32f, 0.35f),
        ["grass"] = new(0.2f, 0.29f, 0.22f),
        ["wood"] = new(0.4f, 0.31f, 0.22f),
        ["concrete"] = new(0.37f, 0.38f, 0.39f),
        ["bridge"] = new(0.42f, 0.43f, 0.45f),
    };

    private static readonly Dictionary<string, Color> _roofs = new(StringComparer.Ordinal)
    {
        ["house"] = new(0.52f, 0.34f, 0.28f),
        ["office"] = new(0.4f, 0.46f, 0.54f),
        ["warehouse"] = new(0.46f, 0.43f, 0.38f),
        ["shed"] = new(0.44f, 0.4f, 0.34f),
        ["tower"] = new(0.34f, 0.41f, 0.5f),
        ["glass"] = new(0.36f, 0.5f, 0.58f),
    };

    private static readonly Color _roof = new(0.45f, 0.45f, 0.47f);

    public static PixelImage Draw(CityLayoutData city, CityMapProjection map)
    {
        var image = new PixelImage((int)map.Width, (int)map.Height);
        image.Fill(_outside);
        foreach (var water in city.Water) Area(image, map, water.Min, water.Max, _water);
        foreach (var land in city.Land)
        {
            // A lighter rim where the land meets the water reads as the shore line.
            Area(image, map, land.Min - new Vector2(1.5f / map.Scale), land.Max + new Vector2(1.5f / map.Scale), _shore, onlyOver: _water);
            Area(image, map, land.Min, land.Max, _ground.GetValueOrDefault(land.Style, _ground["paving"]));
        }
        var seed = (uint)city.Seed;
        foreach (var block in city.Blocks)
        {
            var roof = _roofs.GetValueOrDefault(block.Style, _roof);
            foreach (var (min, max) in block.Cells()) Area(image, map, min, max, Vary(roof, seed++));
        }
        // The streets over the lots: the generator leaves the lots on a street empty.
        foreach (var street in city.Streets) Segment(image, map, street.From, street.To, street.HalfExtent, _pavement);
        foreach (var street in city.Streets) Segment(image, map, street.From, street.To, street.Width / 2f, _road);
        foreach (var building in city.Buildings)
            Footprint(image, map, building, building.Name.Length > 0 ? _landmark : _roofs.GetValueOrDefault(building.Style, _roof));
        return image;
    }

    /// <summary>A pin's contract place: a ring where it plays, joined by a line to the pin at <paramref name="pin"/> (page points).</summary>
    public static void Spot(PixelImage image, CityMapProjection map, Vector2 pin, Vector2 spot)
    {
        var (from, to) = (map.PageToPixel(pin), map.PageToPixel(spot));
        Line(image, from, to, 1.2f, _stem);
        image.FillCircle(to.X, to.Y, SpotRadius, _spotEdge);
        image.FillCircle(to.X, to.Y, SpotRadius - 2f, MenusKit.Accent);
        image.FillCircle(to.X, to.Y, 2f, _spotEdge);
    }

    // The rectangle of ground from min to max; with onlyOver, only the pixels of that colour change.
    private static void Area(PixelImage image, CityMapProjection map, Vector2 min, Vector2 max, Color color, Color? onlyOver = null)
    {
        var (a, b) = (map.ToPixel(min), map.ToPixel(max));
        var (left, right) = (Pixel(MathF.Min(a.X, b.X), image.Width), Pixel(MathF.Max(a.X, b.X), image.Width));
        var (top, bottom) = (Pixel(MathF.Min(a.Y, b.Y), image.Height), Pixel(MathF.Max(a.Y, b.Y), image.Height));
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (onlyOver is not { } under || Same(image.GetPixel(x, y), under)) image.SetPixel(x, y, color);
    }

    private static bool Same(Color a, Color b) => a.R8 == b.R8 && a.G8 == b.G8 && a.B8 == b.B8;

    private static int Pixel(float at, int size) => Math.Clamp((int)MathF.Round(at), 0, size);

    // A street's band, half as wide as given on each side of its centre line.
    private static void Segment(PixelImage image, CityMapProjection map, Vector2 from, Vector2 to, float half, Color color) =>
        Line(image, map.ToPixel(from), map.ToPixel(to), MathF.Max(half * map.Scale, 0.75f), color);

    private static void Line(PixelImage image, Vector2 from, Vector2 to, float half, Color color)
    {
        var (left, right) = ((int)MathF.Floor(MathF.Min(from.X, to.X) - half), (int)MathF.Ceiling(MathF.Max(from.X, to.X) + half));
        var (top, bottom) = ((int)MathF.Floor(MathF.Min(from.Y, to.Y) - half), (int)MathF.Ceiling(MathF.Max(from.Y, to.Y) + half));
        var along = to - from;
        var length = along.LengthSquared();
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, image.Height); y++)
            for (var x = Math.Max(left, 0); x < Math.Min(right, image.Width); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - from, along) / length, 0f, 1f);
                if (Vector2.Distance(p, from + along * t) <= half) Over(image, x, y, color);
            }
    }

    // A building's footprint, turned by its yaw.
    private static void Footprint(PixelImage image, CityMapProjection map, CityLayoutData.Building building, Color color)
    {
        var half = new Vector2(building.Size.X, building.Size.Z) / 2f;
        var (sin, cos) = MathF.SinCos(building.Yaw * MathF.PI / 180f);
        var reach = half.Length();
        var (a, b) = (map.ToPixel(building.At - new Vector2(reach)), map.ToPixel(building.At + new Vector2(reach)));
        for (var y = Pixel(MathF.Min(a.Y, b.Y), image.Height); y < Pixel(MathF.Max(a.Y, b.Y) + 1f, image.Height); y++)
            for (var x = Pixel(MathF.Min(a.X, b.X), image.Width); x < Pixel(MathF.Max(a.X, b.X) + 1f, image.Width); x++)
            {
                var d = map.PixelToGround(x + 0.5f, y + 0.5f) - building.At;
                // Into the building's own axes: its yaw turns it clockwise seen from above, as anchor offsets turn.
                var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
                if (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y) image.SetPixel(x, y, color);
            }
    }

    private static void Over(PixelImage image, int x, int y, Color color)
    {
        if (color.A >= 1f)
        {
            image.SetPixel(x, y, color);
            return;
        }
        var under = image.GetPixel(x, y);
        image.SetPixel(x, y, new Color(
            under.R + (color.R - under.R) * color.A, under.G + (color.G - under.G) * color.A, under.B + (color.B - under.B) * color.A, 1f));
    }

    // Neighbouring roofs differ a little, as real ones do, the same way on every run.
    private static Color Vary(Color color, uint seed)
    {
        var hash = seed * 2654435761u;
        var shade = 0.9f + (hash >> 24) / 255f * 0.2f;
        return new Color(color.R * shade, color.G * shade, color.B * shade);
    }
}
