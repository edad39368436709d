using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>The splash picture, drawn in code: a night sky fading to black behind a scope reticle.</summary>
internal static class SplashArt
{
    public static PixelImage Create(int width = 320, int height = 180)
    {
        var image = new PixelImage(width, height);
        var top = new Color(0.08f, 0.12f, 0.2f);
        var bottom = new Color(0.01f, 0.01f, 0.02f);
        for (var y = 0; y < height; y++)
        {
            var row = Color.Lerp(top, bottom, y / (float)(height - 1));
            for (var x = 0; x < width; x++) image.SetPixel(x, y, row);
        }

        // The reticle: a thin ring, a dark lens inside it, and a cross with a gap at the centre.
        var cx = width / 2f;
        var cy = height * 0.42f;
        var radius = height * 0.3f;
        var ring = new Color(0.85f, 0.2f, 0.15f);
        image.FillCircle(cx, cy, radius, ring);
        image.FillCircle(cx, cy, radius - 2f, new Color(0.03f, 0.05f, 0.09f));
        var gap = radius * 0.18f;
        var line = (int)(radius * 0.8f);
        image.FillRoundedRect((int)(cx - gap - line), (int)cy - 1, line, 2, 0f, ring);
        image.FillRoundedRect((int)(cx + gap), (int)cy - 1, line, 2, 0f, ring);
        image.FillRoundedRect((int)cx - 1, (int)(cy - gap - line), 2, line, 0f, ring);
        image.FillRoundedRect((int)cx - 1, (int)(cy + gap), 2, line, 0f, ring);
        image.FillCircle(cx, cy, 1.5f, ring);
        return image;
    }
}
