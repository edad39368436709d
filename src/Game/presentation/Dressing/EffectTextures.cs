using Engine.Maths;
using Engine.Rendering;

/// <summary>The small pictures the scene effects are drawn with, painted in code.</summary>
public static class EffectTextures
{
    /// <summary>A white dot fading to clear at its rim: smoke puffs, blob shadows, glows.</summary>
    public static Texture2D SoftDot(int size = 32)
    {
        var texture = new Texture2D(size, size) { Name = "Soft Dot", WrapMode = TextureWrapMode.Clamp };
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / centre;
                var a = Math.Clamp(1f - d, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Bright bars with gaps, for ticker boards that scroll sideways.</summary>
    public static Texture2D Ticker(Color bar, Color back)
    {
        const int width = 64, height = 8;
        var texture = new Texture2D(width, height) { Name = "Ticker", PointFilter = true };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Word-like runs of lit cells over two text rows, with a dark line between them.
                var lit = y is > 0 and < 7 and not 3 && (x * 7 + y / 4 * 13) % 23 < 15 && x % 16 < 13;
                texture.SetPixel(x, y, lit ? bar : back);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>Soft light and dark bands over a water colour, repeating both ways.</summary>
    public static Texture2D Ripples(Color water)
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "Ripples" };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var wave = MathF.Sin((x + 0.5f * MathF.Sin(y * MathF.Tau / size) * 4f) * MathF.Tau / size * 2f) * 0.5f + 0.5f;
                var shade = 0.94f + 0.12f * wave;
                texture.SetPixel(x, y, new Color(water.R * shade, water.G * shade, water.B * shade, 1f));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Points of light on black for a night sky added over the sky colour, laid round a ball from
    /// its bottom (v 0) to its top (v 1): none below a little above the horizon, so the far hills
    /// stay dark, and thinning out towards it.
    /// </summary>
    public static Texture2D Stars(int width = 512, int height = 512)
    {
        var texture = new Texture2D(width, height) { Name = "Stars" };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, Color.Black);
        var random = new Engine.Maths.RandomSource();
        // Always the same sky: the stars must not move between runs or pictures.
        random.Seed(1977);
        var lowest = (int)(height * 0.56f);
        for (var i = 0; i < width * height / 70; i++)
        {
            var y = random.Range(lowest, height);
            var heightAbove = (y - lowest) / (float)(height - lowest);
            if (random.Value > 0.25f + heightAbove) continue;
            var brightness = 0.4f + 0.6f * random.Value * random.Value;
            texture.SetPixel(random.Range(0, width), y, new Color(brightness, brightness, MathF.Min(1f, brightness * 1.08f), 1f));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A spray-painted piece: a bold two-colour tag on a clear ground, read left to right.</summary>
    public static Texture2D Graffiti(Color fill, Color outline)
    {
        const int width = 96, height = 32;
        var texture = new Texture2D(width, height) { Name = "Graffiti", WrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Fat letter strokes: a wave band broken into letters, with an outline around each.
                var centre = height / 2f + MathF.Sin(x * 0.21f) * 5f;
                var band = MathF.Abs(y - centre);
                var letter = x % 16 < 12;
                var color = !letter ? Color.Clear : band < 6f ? fill : band < 8.5f ? outline : Color.Clear;
                texture.SetPixel(x, y, color);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A sprite sheet of <paramref name="columns"/> by <paramref name="rows"/> frames, each a dot of its own size.</summary>
    public static Texture2D PulseSheet(int columns, int rows, Color color)
    {
        const int cell = 16;
        var texture = new Texture2D(columns * cell, rows * cell) { Name = "Pulse Sheet", WrapMode = TextureWrapMode.Clamp };
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                var frame = row * columns + column;
                var radius = 2f + 5.5f * frame / Math.Max(1, columns * rows - 1);
                for (var y = 0; y < cell; y++)
                    for (var x = 0; x < cell; x++)
                    {
                        var d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 7.5f) * (y - 7.5f));
                        texture.SetPixel(column * cell + x, row * cell + y, d <= radius ? color : Color.Clear);
                    }
            }
        texture.Apply();
        return texture;
    }
}
