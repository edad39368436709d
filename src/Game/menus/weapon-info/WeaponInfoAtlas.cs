using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>The weapon panels' sprites (pixel rows run top down), drawn in white so the widgets tint them: the card, bars, and the met, advised and blocking marks.</summary>
public static class WeaponInfoAtlas
{
    public const string Name = "WeaponInfo";

    // The marks' glyphs stay dark whatever colour tints the disc around them.
    private static readonly Color _ink = new(0.06f, 0.07f, 0.1f);

    /// <summary>The atlas, built and registered on first use.</summary>
    public static Atlas Get()
    {
        if (AtlasRegistry.Get(Name) is { } atlas) return atlas;
        atlas = new AtlasBuilder()
            .Draw("card", 32, 32, p => p.FillRoundedRect(0, 0, 32, 32, 9, Color.White), new SpriteBorder(10, 10, 10, 10))
            .Draw("bar", 16, 16, p => p.FillRoundedRect(0, 0, 16, 16, 6, Color.White), new SpriteBorder(6, 6, 6, 6))
            .Draw("fill", 8, 8, p => p.Fill(Color.White))
            .Draw("check", 32, 32, DrawCheck)
            .Draw("advise", 32, 32, DrawAdvise)
            .Draw("block", 32, 32, DrawBlock)
            .Build(Name);
        AtlasRegistry.Register(atlas);
        return atlas;
    }

    private static void DrawCheck(PixelImage p)
    {
        p.FillCircle(16, 16, 15, Color.White);
        for (var i = 0; i < 6; i++)
        {
            p.FillCircle(8 + i, 15 + i, 2.2f, _ink);
            p.FillCircle(13 + i * 2f, 20 - i * 2f, 2.2f, _ink);
        }
    }

    private static void DrawAdvise(PixelImage p)
    {
        p.FillTriangle(16, 1, 1, 29, 31, 29, Color.White);
        p.FillRoundedRect(14, 9, 4, 12, 1.5f, _ink);
        p.FillCircle(16, 24.5f, 2f, _ink);
    }

    private static void DrawBlock(PixelImage p)
    {
        p.FillCircle(16, 16, 15, Color.White);
        p.FillRoundedRect(7, 13, 18, 6, 2f, _ink);
    }
}
