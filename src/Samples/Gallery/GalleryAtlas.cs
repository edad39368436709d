/*
 * Draws the gallery's artwork pixel by pixel, so it needs no image files. Build packs the shapes
 * into an atlas under the names that the sections pass to GalleryKit.Sprite, so renaming one here
 * means renaming it there. Picture stays outside the atlas and returns a standalone image.
 */
using Engine.Maths;
using Engine.UI.Atlases;

namespace Samples.Gallery;

/// <summary>The gallery's sprites, drawn in code in white so widgets tint them, and a picture for the texture widget.</summary>
public static class GalleryAtlas
{
    public const string Name = "Gallery";

    /// <summary>
    /// Each sliced sprite's border is at least its corner radius (11 for 10, 16 for 14, 7 for 7),
    /// which keeps the curves out of the part that stretches.
    /// </summary>
    public static Atlas Build() => new AtlasBuilder()
        .Draw("panel", 32, 32, p => p.FillRoundedRect(0, 0, 32, 32, 10, Color.White), new SpriteBorder(11, 11, 11, 11))
        .Draw("button", 48, 48, DrawButton, new SpriteBorder(16, 16, 16, 16))
        .Draw("bar", 16, 16, p => p.FillRoundedRect(0, 0, 16, 16, 7, Color.White), new SpriteBorder(7, 7, 7, 7))
        .Draw("fill", 8, 8, p => p.Fill(Color.White))
        .Draw("circle", 64, 64, p => p.FillCircle(32, 32, 31, Color.White))
        .Draw("ring", 32, 32, DrawRing)
        .Draw("check", 32, 32, DrawCheck)
        .Draw("star", 64, 64, DrawStar)
        .Build(Name);

    /// <summary>A sky-to-ground picture with a sun, for the texture widget.</summary>
    public static PixelImage Picture()
    {
        const int W = 128, H = 80;
        var image = new PixelImage(W, H);
        var top = new Color(0.25f, 0.45f, 0.85f);
        var horizon = new Color(0.95f, 0.7f, 0.45f);
        // Row 0 is the top. The sky blends over rows 0 to 55, since 80 * 0.7 is 56, and the ground
        // fills the rest; the hill's base below sits on that same 56.
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
                image.SetPixel(x, y, y < H * 0.7f ? Color.Lerp(top, horizon, y / (H * 0.7f)) : new Color(0.2f, 0.3f, 0.2f));
        image.FillCircle(90, 40, 12, new Color(1f, 0.95f, 0.7f));
        image.FillTriangle(0, 56, 40, 30, 80, 56, new Color(0.3f, 0.3f, 0.4f));
        return image;
    }

    private static void DrawButton(PixelImage p)
    {
        // The white plate drawn next is 3 rows shorter, so this grey stays visible as a lip along
        // the bottom, and a tint shows darker there.
        p.FillRoundedRect(0, 0, 48, 48, 14, new Color(0.6f, 0.6f, 0.6f));
        p.FillRoundedRect(0, 0, 48, 45, 14, Color.White);
    }

    private static void DrawRing(PixelImage p)
    {
        p.FillCircle(16, 16, 15, Color.White);
        // The middle is filled with dark grey rather than cut out, so it takes a darker shade of
        // the tint instead of showing what lies behind.
        p.FillCircle(16, 16, 9, new Color(0.3f, 0.3f, 0.3f));
    }

    private static void DrawCheck(PixelImage p)
    {
        // The short arm; the next two triangles form the long arm, split along the line from (13,
        // 20) to (29, 7).
        p.FillTriangle(4, 16, 13, 27, 13, 20, Color.White);
        p.FillTriangle(13, 20, 13, 27, 29, 7, Color.White);
        p.FillTriangle(13, 20, 29, 7, 25, 4, Color.White);
    }

    private static void DrawStar(PixelImage p)
    {
        const float C = 32f, Outer = 31f, Inner = 13f;
        for (var i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which points up because y grows downwards, and steps 72
            // degrees per tip. The inner corners lie 36 degrees to either side, so one tip's right
            // corner is the next one's left, and the second triangle of each step fills its share
            // of the middle.
            var a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            float Px(float r, float angle) => C + r * MathF.Cos(angle);
            float Py(float r, float angle) => C + r * MathF.Sin(angle);
            var left = a - MathF.PI / 5f;
            var right = a + MathF.PI / 5f;
            p.FillTriangle(Px(Outer, a), Py(Outer, a), Px(Inner, left), Py(Inner, left), Px(Inner, right), Py(Inner, right), Color.White);
            p.FillTriangle(C, C, Px(Inner, left), Py(Inner, left), Px(Inner, right), Py(Inner, right), Color.White);
        }
    }
}
