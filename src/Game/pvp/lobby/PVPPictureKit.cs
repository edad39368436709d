using System.Numerics;
using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>
/// Shape tests and the painter behind the PVP pictures. A picture is a colour for every point of a
/// unit-high space (x runs from 0 to the width's share of the height, y downwards), sampled four times a
/// pixel so edges stay smooth at the small sizes the lists show.
/// </summary>
public static class PVPPictureKit
{
    public static PixelImage Paint(int width, int height, Func<float, float, Color> colorAt)
    {
        var image = new PixelImage(width, height);
        for (var py = 0; py < height; py++)
            for (var px = 0; px < width; px++)
            {
                var (r, g, b, a) = (0f, 0f, 0f, 0f);
                for (var s = 0; s < 4; s++)
                {
                    var c = colorAt((px + 0.25f + 0.5f * (s % 2)) / height, (py + 0.25f + 0.5f * (s / 2)) / height);
                    // Weighted by alpha, so a see-through edge does not darken the colour it fades.
                    (r, g, b, a) = (r + c.R * c.A, g + c.G * c.A, b + c.B * c.A, a + c.A);
                }
                image.SetPixel(px, py, a > 0f ? new Color(r / a, g / a, b / a, a / 4f) : Color.Clear);
            }
        return image;
    }

    public static bool InDisc(float x, float y, float cx, float cy, float radius) =>
        (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;

    /// <summary>Within half a width of the segment from a to b.</summary>
    public static bool OnBand(float x, float y, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(new Vector2(x, y) - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(new Vector2(x, y), a + t * ab) <= width / 2f;
    }

    /// <summary>Inside a five-pointed star with one point turned towards <paramref name="turn"/> radians from straight up.</summary>
    public static bool InStar(float x, float y, float cx, float cy, float radius, float turn = 0f)
    {
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? radius : radius * 0.382f;
            var angle = turn + i * MathF.PI / 5f;
            corners[i] = new Vector2(cx + r * MathF.Sin(angle), cy - r * MathF.Cos(angle));
        }
        return InPolygon(x, y, corners);
    }

    public static bool InPolygon(float x, float y, ReadOnlySpan<Vector2> corners)
    {
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (a, b) = (corners[i], corners[j]);
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>The band a share runs into, of bands with the given weights.</summary>
    public static int Band(float share, params float[] weights)
    {
        var total = weights.Sum();
        var edge = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            edge += weights[i] / total;
            if (share < edge) return i;
        }
        return weights.Length - 1;
    }

    public static Color Rgb(int hex) => Color.FromBytes((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
}
