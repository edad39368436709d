/*
 * Registers seven named pictures with the atlas builder, each painted by a small routine from
 * filled circles, triangles and rounded rectangles. Later fills cover earlier ones, so every
 * painter works from back to front. The popup layouts ask for the pictures by these names, so a
 * renamed entry must be renamed there too.
 */
using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>The options, news and profile popups' icons, drawn into the menus atlas (pixel rows run top down).</summary>
internal static class OptionsIcons
{
    private static readonly Color _ink = new(0.93f, 0.95f, 1f);
    private static readonly Color _red = new(0.95f, 0.35f, 0.3f);
    private static readonly Color _blue = new(0.4f, 0.7f, 1f);
    private static readonly Color _paper = new(0.9f, 0.88f, 0.8f);
    private static readonly Color _line = new(0.35f, 0.38f, 0.45f);

    public static AtlasBuilder AddOptionsIcons(this AtlasBuilder atlas) => atlas
        .Draw("speaker", 32, 32, Speaker)
        .Draw("note", 32, 32, Note)
        .Draw("skull", 32, 32, Skull)
        .Draw("globe", 32, 32, Globe)
        .Draw("news", 32, 32, Paper)
        .Draw("dot", 16, 16, p => p.FillCircle(8, 8, 7, _red))
        .Draw("pen", 32, 32, Pen);

    private static void Speaker(PixelImage p)
    {
        // The box spans x 4 to 12 and the cone's tip starts at x 10, so the two overlap and read
        // as one shape.
        p.FillRoundedRect(4, 11, 8, 10, 1f, _ink);
        p.FillTriangle(10, 16, 20, 4, 20, 28, _ink);
        p.FillRoundedRect(23, 10, 3, 12, 1.5f, _ink);
        p.FillRoundedRect(28, 6, 2, 20, 1f, _ink);
    }

    private static void Note(PixelImage p)
    {
        p.FillCircle(9, 24, 5, _ink);
        p.FillCircle(23, 21, 5, _ink);
        p.FillRoundedRect(12, 4, 3, 20, 0f, _ink);
        p.FillRoundedRect(26, 2, 3, 19, 0f, _ink);
        // The beam runs from x 12 to 29, exactly the outer edges of the two stems.
        p.FillRoundedRect(12, 2, 17, 5, 1f, _ink);
    }

    private static void Skull(PixelImage p)
    {
        p.FillCircle(16, 14, 11, _ink);
        p.FillRoundedRect(10, 20, 12, 9, 2f, _ink);
        p.FillCircle(11, 14, 3, _red);
        p.FillCircle(21, 14, 3, _red);
    }

    private static void Globe(PixelImage p)
    {
        p.FillCircle(16, 16, 14, _blue);
        // Radius 11 over radius 14 leaves a blue rim three pixels wide.
        p.FillCircle(16, 16, 11, new Color(0.14f, 0.3f, 0.5f));
        p.FillRoundedRect(3, 15, 26, 2, 0f, _blue);
        p.FillRoundedRect(15, 3, 2, 26, 0f, _blue);
        p.FillCircle(11, 11, 3, new Color(0.3f, 0.72f, 0.42f));
        p.FillCircle(21, 20, 4, new Color(0.3f, 0.72f, 0.42f));
    }

    private static void Paper(PixelImage p)
    {
        p.FillRoundedRect(4, 3, 24, 26, 3f, _paper);
        p.FillRoundedRect(8, 7, 16, 5, 1f, _line);
        // Gives three text lines, at y 15, 19 and 23; the next, 27, fails the bound.
        for (var y = 15; y <= 24; y += 4) p.FillRoundedRect(8, y, 16, 2, 0f, _line);
    }

    private static void Pen(PixelImage p)
    {
        p.FillTriangle(4, 28, 6, 21, 11, 26, _paper);
        p.FillTriangle(6, 21, 22, 5, 27, 10, new Color(0.98f, 0.62f, 0.2f));
        // Shares the edge from (6, 21) to (27, 10) with the triangle before it, so both halves
        // form one shaft, shaded darker below.
        p.FillTriangle(6, 21, 27, 10, 11, 26, new Color(0.85f, 0.5f, 0.15f));
    }
}
