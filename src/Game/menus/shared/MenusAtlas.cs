/*
 * Draws the menus' sprites in code, so no image files are read here. Get asks the registry for the
 * atlas and, when there is none, runs a builder that gives each sprite a blank canvas and a
 * drawing method, adds three further icon sets and registers the result. The drawing methods hold
 * no state and use fixed pixel coordinates, so a canvas size in Get and the numbers in its method
 * must change together. Within a method, order matters: later shapes cover earlier ones.
 */
using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>
/// The title and hub screens' sprites (pixel rows run top down): a white button face the widgets
/// tint, and icons that carry their own colours: arrows, coin, diamond, lock, offers and the
/// logo's emblem and flames.
/// </summary>
public static class MenusAtlas
{
    public const string Name = "Menus";

    private static readonly Color _ink = new(0.06f, 0.07f, 0.1f);
    private static readonly Color _gold = new(0.98f, 0.8f, 0.2f);
    private static readonly Color _goldDeep = new(0.85f, 0.6f, 0.1f);
    private static readonly Color _ice = new(0.45f, 0.85f, 1f);
    private static readonly Color _iceDeep = new(0.2f, 0.55f, 0.9f);
    private static readonly Color _red = new(0.95f, 0.35f, 0.3f);
    private static readonly Color _orange = new(0.98f, 0.62f, 0.2f);

    /// <summary>The atlas, built and registered on first use.</summary>
    public static Atlas Get()
    {
        // No field here keeps the atlas, so the registry decides whether it is drawn again.
        if (AtlasRegistry.Get(Name) is { } atlas) return atlas;
        // The button's border of 11 is one pixel more than its corner radius of 10, so the curves
        // lie wholly inside the unstretched corners and only flat white is stretched.
        atlas = new AtlasBuilder()
            .Draw("button", 32, 32, p => p.FillRoundedRect(0, 0, 32, 32, 10, Color.White), new SpriteBorder(11, 11, 11, 11))
            .Draw("arrow_left", 48, 48, p => Arrow(p, left: true))
            .Draw("arrow_right", 48, 48, p => Arrow(p, left: false))
            .Draw("coin", 32, 32, DrawCoin)
            .Draw("diamond", 32, 32, DrawDiamond)
            .Draw("lock", 32, 32, DrawLock)
            .Draw("play", 32, 32, DrawPlay)
            .Draw("gift", 32, 32, DrawGift)
            .Draw("bag", 32, 32, DrawBag)
            .Draw("crown", 32, 32, DrawCrown)
            .Draw("flame", 32, 48, DrawFlame)
            .Draw("emblem", 96, 96, DrawEmblem)
            .AddArsenalIcons()
            .AddOptionsIcons()
            .AddItemIcons()
            .Build(Name);
        // Without this, the lookup above would keep missing and each caller would get an atlas of
        // its own.
        AtlasRegistry.Register(atlas);
        return atlas;
    }

    private static void Arrow(PixelImage p, bool left)
    {
        // Radius 23 under radius 20 leaves a 3 pixel dark rim, with 1 pixel spare at the canvas
        // edge.
        p.FillCircle(24, 24, 23, new Color(0.1f, 0.13f, 0.19f, 0.85f));
        p.FillCircle(24, 24, 20, new Color(0.98f, 0.62f, 0.2f));
        // The two triangles mirror each other about x = 24: the tip moves from 14 to 34 and the
        // base from 30 to 18.
        if (left) p.FillTriangle(14, 24, 30, 12, 30, 36, _ink);
        else p.FillTriangle(34, 24, 18, 12, 18, 36, _ink);
    }

    private static void DrawCoin(PixelImage p)
    {
        // The rim is 15 - 12 = 3 pixels wide; the bar spans x 14 to 18, centred on 16.
        p.FillCircle(16, 16, 15, _goldDeep);
        p.FillCircle(16, 16, 12, _gold);
        p.FillRoundedRect(14, 8, 4, 16, 1.5f, _goldDeep);
    }

    private static void DrawDiamond(PixelImage p)
    {
        // The two halves share the edge at y = 13 from x 2 to 30, so no gap shows between them.
        p.FillTriangle(16, 2, 2, 13, 30, 13, _ice);
        p.FillTriangle(2, 13, 30, 13, 16, 30, _iceDeep);
        p.FillTriangle(16, 5, 10, 12, 22, 12, Color.White);
    }

    private static void DrawLock(PixelImage p)
    {
        // The ink disc turns the red one into a ring 9 - 5 = 4 pixels thick. The body, from y = 13
        // down, must come after it to hide the ring's lower half and leave a shackle.
        p.FillCircle(16, 12, 9, _red);
        p.FillCircle(16, 12, 5, _ink);
        p.FillRoundedRect(5, 13, 22, 17, 3f, _red);
        p.FillCircle(16, 20, 2.5f, _ink);
        p.FillRoundedRect(15, 20, 2, 6, 0.5f, _ink);
    }

    private static void DrawPlay(PixelImage p)
    {
        p.FillCircle(16, 16, 15, _orange);
        // The corners' mean x is (12 + 12 + 25) / 3, about 16.3, which makes the triangle look
        // centred on the disc.
        p.FillTriangle(12, 8, 12, 24, 25, 16, Color.White);
    }

    private static void DrawGift(PixelImage p)
    {
        p.FillRoundedRect(3, 12, 26, 18, 2f, _red);
        p.FillRoundedRect(1, 8, 30, 6, 2f, new Color(1f, 0.45f, 0.4f));
        // The ribbon runs from the lid's top at 8 to the box's bottom at 30, so it is drawn after
        // both.
        p.FillRoundedRect(14, 8, 4, 22, 0f, _gold);
        p.FillCircle(11, 6, 4, _gold);
        p.FillCircle(21, 6, 4, _gold);
    }

    private static void DrawBag(PixelImage p)
    {
        // The handle is a ring whose lower half the body covers, as with the lock.
        p.FillCircle(16, 10, 7, _orange);
        p.FillCircle(16, 10, 4, _ink);
        p.FillRoundedRect(4, 11, 24, 19, 3f, _orange);
        p.FillCircle(16, 20, 3f, Color.White);
    }

    private static void DrawCrown(PixelImage p)
    {
        p.FillRoundedRect(4, 20, 24, 8, 2f, _gold);
        // The spikes overlap by 2 pixels (x 10 to 12 and 20 to 22), which closes the gaps between
        // them.
        p.FillTriangle(4, 22, 4, 8, 12, 20, _gold);
        p.FillTriangle(10, 20, 16, 4, 22, 20, _gold);
        p.FillTriangle(20, 20, 28, 8, 28, 22, _gold);
        p.FillCircle(16, 24, 2f, _red);
    }

    private static void DrawFlame(PixelImage p)
    {
        // The triangle's base, x 4 to 28, equals the disc's width of 16 ± 12, so the two join as
        // one teardrop; the inner flame does the same with 16 ± 7.
        p.FillCircle(16, 34, 12, new Color(0.95f, 0.3f, 0.1f));
        p.FillTriangle(4, 32, 16, 2, 28, 32, new Color(0.95f, 0.3f, 0.1f));
        p.FillCircle(16, 36, 7, _gold);
        p.FillTriangle(9, 35, 16, 16, 23, 35, _gold);
    }

    // A scope's reticle: the game's mark.
    private static void DrawEmblem(PixelImage p)
    {
        // Alternating discs leave two rings, 46 - 38 = 8 and 30 - 26 = 4 pixels thick.
        p.FillCircle(48, 48, 46, _orange);
        p.FillCircle(48, 48, 38, new Color(0.08f, 0.1f, 0.15f));
        p.FillCircle(48, 48, 30, _orange);
        p.FillCircle(48, 48, 26, new Color(0.08f, 0.1f, 0.15f));
        // The bars end at 40 and start again at 56, leaving a 16 pixel gap in which the dot of
        // radius 4 has 4 pixels clear on either side.
        p.FillRoundedRect(46, 6, 4, 34, 1f, _orange);
        p.FillRoundedRect(46, 56, 4, 34, 1f, _orange);
        p.FillRoundedRect(6, 46, 34, 4, 1f, _orange);
        p.FillRoundedRect(56, 46, 34, 4, 1f, _orange);
        p.FillCircle(48, 48, 4, _red);
    }
}
