/*
 * Paints the slot machine's sprites with shape calls on pixel images and hands them out as one
 * shared atlas. Get is the way in: it returns the registered atlas, or draws, builds and registers
 * it on the first call. Sprite names are a contract with the reels, which look a symbol up by its
 * number as text.
 */
using Engine.Maths;
using Engine.UI.Atlases;

namespace GameScreen;

/// <summary>
/// The slot machine's sprites (pixel rows run top down): the reel symbols, named by their number
/// (a coin, a diamond and six rifles, each in its own colour), the video mark and the pointing hint.
/// </summary>
public static class LotteryAtlas
{
    public const string Name = "Lottery";
    public const string VideoMark = "video";
    public const string PointingHint = "hint";

    private const int Size = 96;

    private static readonly Color _gold = new(0.98f, 0.78f, 0.2f);
    private static readonly Color _goldDark = new(0.8f, 0.55f, 0.1f);
    private static readonly Color _diamond = new(0.45f, 0.85f, 1f);
    private static readonly Color _diamondDark = new(0.2f, 0.55f, 0.85f);
    private static readonly Color _steel = new(0.2f, 0.22f, 0.26f);

    // The six rifles' stocks, so a row of alike weapons reads at a glance.
    private static readonly Color[] _stocks =
    [
        new(0.55f, 0.35f, 0.2f), new(0.3f, 0.45f, 0.3f), new(0.75f, 0.3f, 0.25f),
        new(0.35f, 0.4f, 0.6f), new(0.6f, 0.55f, 0.45f), new(0.45f, 0.3f, 0.5f),
    ];

    public static Atlas Get()
    {
        if (AtlasRegistry.Get(Name) is { } atlas) return atlas;
        var builder = new AtlasBuilder()
            .Draw("0", Size, Size, Coin)
            .Draw("1", Size, Size, Diamond);
        // Names run on from the coin and the diamond: weapon 0 becomes sprite "2", weapon 5 sprite
        // "7". Even weapons get a scope, so "2", "4" and "6" have one.
        for (var weapon = 0; weapon < _stocks.Length; weapon++)
        {
            // Locals of the loop body, so each lambda keeps its own stock and scope; capturing
            // weapon would share one variable among them all.
            var stock = _stocks[weapon];
            var scoped = weapon % 2 == 0;
            builder.Draw((weapon + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), Size, Size, p => Rifle(p, stock, scoped));
        }
        atlas = builder
            .Draw(VideoMark, 48, 48, Video)
            .Draw(PointingHint, 48, 48, p => p.FillTriangle(24, 46, 4, 10, 44, 10, Color.White))
            .Build(Name);
        AtlasRegistry.Register(atlas);
        return atlas;
    }

    private static void Coin(PixelImage p)
    {
        p.FillCircle(48, 48, 40, _goldDark);
        // Two pixels higher and four smaller in radius than the dark disc, which leaves a rim of 2
        // pixels at the top and 6 at the bottom, like a shadow.
        p.FillCircle(48, 46, 36, _gold);
        p.FillRoundedRect(42, 24, 12, 44, 4f, _goldDark);
    }

    private static void Diamond(PixelImage p)
    {
        p.FillTriangle(14, 36, 82, 36, 48, 86, _diamondDark);
        // This triangle and the next share an edge and together make the flat-topped crown.
        p.FillTriangle(28, 14, 68, 14, 82, 36, _diamond);
        p.FillTriangle(28, 14, 14, 36, 82, 36, _diamond);
        p.FillTriangle(30, 36, 66, 36, 48, 78, _diamond);
    }

    private static void Rifle(PixelImage p, Color stock, bool scoped)
    {
        p.FillRoundedRect(6, 50, 30, 16, 4f, stock);
        p.FillTriangle(6, 66, 20, 66, 10, 80, stock);
        // Overlaps the stock by 4 pixels and the barrel by 2, so no gap shows between the parts.
        p.FillRoundedRect(32, 48, 30, 12, 2f, _steel);
        p.FillRoundedRect(60, 51, 32, 5, 1f, _steel);
        p.FillRoundedRect(44, 60, 7, 14, 2f, _steel);
        if (scoped) p.FillRoundedRect(36, 36, 24, 9, 4f, _steel);
    }

    private static void Video(PixelImage p)
    {
        p.FillRoundedRect(2, 10, 32, 28, 5f, Color.White);
        p.FillTriangle(32, 24, 46, 12, 46, 36, Color.White);
    }
}
