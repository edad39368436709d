/*
 * Paints the treasure box pictures in code and hands them out as one atlas. Get builds and
 * registers that atlas when the registry has none under its name, and otherwise returns the
 * registered one, so callers can ask repeatedly without a redraw. Both crates share one drawing
 * method and differ only in their three colours.
 */
using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>The treasure box pictures (pixel rows run top down): the wooden common crate, the gilded advanced one, and the key.</summary>
public static class TreasureBoxAtlas
{
    public const string Name = "TreasureBoxes";
    public const string CommonCrate = "crate_common";
    public const string AdvancedCrate = "crate_advanced";
    public const string Key = "key";

    private static readonly Color _wood = new(0.62f, 0.4f, 0.22f);
    private static readonly Color _woodDark = new(0.42f, 0.26f, 0.14f);
    private static readonly Color _steel = new(0.7f, 0.74f, 0.8f);
    private static readonly Color _violet = new(0.45f, 0.28f, 0.7f);
    private static readonly Color _violetDark = new(0.28f, 0.16f, 0.46f);
    private static readonly Color _gold = new(0.98f, 0.8f, 0.2f);
    private static readonly Color _goldDeep = new(0.85f, 0.6f, 0.1f);

    public static Atlas Get()
    {
        if (AtlasRegistry.Get(Name) is { } atlas) return atlas;
        atlas = new AtlasBuilder()
            .Draw(CommonCrate, 96, 96, p => Crate(p, _wood, _woodDark, _steel))
            .Draw(AdvancedCrate, 96, 96, p => Crate(p, _violet, _violetDark, _gold))
            .Draw(Key, 32, 32, DrawKey)
            .Build(Name);
        AtlasRegistry.Register(atlas);
        return atlas;
    }

    // A chest seen from the front: the lid over the body, bands at both ends and a lock plate.
    private static void Crate(PixelImage p, Color body, Color shade, Color trim)
    {
        // Later fills cover earlier ones, so the order matters. Each shade plate is followed by a
        // body plate inset 3 pixels on every side, which leaves a dark rim.
        p.FillRoundedRect(6, 14, 84, 30, 12f, shade);
        p.FillRoundedRect(9, 17, 78, 24, 10f, body);
        p.FillRoundedRect(6, 44, 84, 44, 4f, shade);
        p.FillRoundedRect(9, 47, 78, 38, 3f, body);
        // Covers the seam at row 44, where the lid (14 + 30) meets the body.
        p.FillRoundedRect(6, 40, 84, 8, 2f, trim);
        p.FillRoundedRect(14, 14, 8, 74, 2f, trim);
        p.FillRoundedRect(74, 14, 8, 74, 2f, trim);
        p.FillRoundedRect(39, 36, 18, 22, 3f, trim);
        p.FillCircle(48, 46, 3.5f, shade);
    }

    private static void DrawKey(PixelImage p)
    {
        p.FillCircle(10, 16, 8, _goldDeep);
        p.FillCircle(10, 16, 4, _gold);
        // Starts at column 16, inside the ring's right edge at 18, so no gap shows; the teeth hang
        // from its lower edge, row 19.
        p.FillRoundedRect(16, 14, 14, 5, 1f, _goldDeep);
        p.FillRoundedRect(24, 19, 3, 6, 0.5f, _goldDeep);
        p.FillRoundedRect(19, 19, 3, 4, 0.5f, _gold);
    }
}
