/*
 * Paints small national flags by formula and hands them out as picture resources by path. Find
 * cuts the folder off the path, looks the country code up in a static table of painter functions
 * and has Paint turn the function into a pixel image, which it keeps for later requests. A painter
 * takes a point in flag space, with y growing downwards, and returns the colour there. Where
 * shapes overlap the first match wins, so a painter tests its front layers before those behind.
 */
using System.Numerics;
using Engine.Content;
using Engine.Maths;
using Engine.UI.Atlases;
using static PVPPictureKit;

/// <summary>
/// The flags of the PVP countries, "UI/PVP/Flags/" + a country code, drawn the first time a screen
/// asks for one. They are simplified to what reads at list size: bands, crosses, discs and stars.
/// </summary>
public sealed class CountryFlagPictures : IResourceProvider
{
    public const string Folder = "UI/PVP/Flags/";
    /// <summary>
    /// The ratio of 96 to 64 equals W. Change them together, because the painters measure against W
    /// while Paint is given only the pixel size.
    /// </summary>
    public const int Width = 96;
    public const int Height = 64;

    // The flag space is 1.5 wide and 1 high.
    private const float W = 1.5f;

    private static readonly Color _white = Color.White;
    private static readonly Color _black = Rgb(0x111111);
    private static readonly Color _red = Rgb(0xD52B1E);
    private static readonly Color _blue = Rgb(0x0A3D91);
    private static readonly Color _yellow = Rgb(0xFFCD00);

    /// <summary>
    /// Codes, Find and FindAll all read this table, so one new entry is enough to add a flag. Keys
    /// are case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, Func<float, float, Color>> _flags = new(StringComparer.Ordinal)
    {
        ["CN"] = China,
        ["DE"] = (_, y) => Rows(y, _black, _red, _yellow),
        ["ES"] = (_, y) => Band(y, 1f, 2f, 1f) == 1 ? _yellow : Rgb(0xC60B1E),
        ["FI"] = (x, y) => NordicCross(x, y, _white, _blue, null),
        ["FR"] = (x, _) => Columns(x, _blue, _white, _red),
        ["GB"] = Britain,
        ["GR"] = Greece,
        ["HU"] = (_, y) => Rows(y, Rgb(0xCD2A3E), _white, Rgb(0x436F4D)),
        ["ID"] = (_, y) => Rows(y, Rgb(0xCE1126), _white),
        ["IT"] = (x, _) => Columns(x, Rgb(0x009246), _white, Rgb(0xCE2B37)),
        ["JP"] = (x, y) => InDisc(x, y, W / 2f, 0.5f, 0.3f) ? Rgb(0xBC002D) : _white,
        ["KR"] = Korea,
        ["NL"] = (_, y) => Rows(y, Rgb(0xAE1C28), _white, Rgb(0x21468B)),
        ["NO"] = (x, y) => NordicCross(x, y, Rgb(0xBA0C2F), _white, Rgb(0x00205B)),
        ["PT"] = Portugal,
        ["RO"] = (x, _) => Columns(x, Rgb(0x002B7F), Rgb(0xFCD116), Rgb(0xCE1126)),
        ["RU"] = (_, y) => Rows(y, _white, Rgb(0x0039A6), _red),
        ["SA"] = Arabia,
        ["SE"] = (x, y) => NordicCross(x, y, Rgb(0x006AA7), Rgb(0xFECC02), null),
        ["TH"] = (_, y) => Band(y, 1f, 1f, 2f, 1f, 1f) switch { 0 or 4 => Rgb(0xA51931), 2 => Rgb(0x2D2A4A), _ => _white },
        ["TR"] = Turkey,
        ["UA"] = (_, y) => Rows(y, Rgb(0x0057B7), _yellow),
        ["VN"] = (x, y) => InStar(x, y, W / 2f, 0.52f, 0.3f) ? _yellow : Rgb(0xDA251D),
        ["BY"] = Belarus,
        ["ZA"] = SouthAfrica,
    };

    /// <summary>
    /// Holds one image per code, filled on first request. It is touched only under its own lock.
    /// </summary>
    private readonly Dictionary<string, PixelImage> _drawn = new(StringComparer.Ordinal);

    /// <summary>The codes that have a flag.</summary>
    public static IEnumerable<string> Codes => _flags.Keys;

    /// <summary>
    /// Returns null for a path outside the folder or a code without a flag. Painting happens inside
    /// the lock, so two threads asking for the same flag get one image, painted once.
    /// </summary>
    public object? Find(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal)) return null;
        var code = path[Folder.Length..];
        if (!_flags.TryGetValue(code, out var colorAt)) return null;
        lock (_drawn)
        {
            if (!_drawn.TryGetValue(code, out var picture)) _drawn[code] = picture = Paint(Width, Height, colorAt);
            return picture;
        }
    }

    /// <summary>
    /// Matches whole folder names: "UI/PVP" becomes "UI/PVP/" and yields the flags, "UI/PV" yields
    /// nothing, and an empty folder matches too. A match paints every flag not drawn yet.
    /// </summary>
    public IEnumerable<object> FindAll(string folder) =>
        Folder.StartsWith(folder.Length == 0 ? "" : folder.TrimEnd('/') + "/", StringComparison.Ordinal)
            ? _flags.Keys.Select(code => Find(Folder + code)).OfType<object>().ToList()
            : [];

    /// <summary>
    /// Equal bands from the top. With three colours y = 0.5 gives index 1, and y = 1 would give 3,
    /// so the index is capped at the last colour.
    /// </summary>
    private static Color Rows(float y, params Color[] colors) => colors[Math.Min((int)(y * colors.Length), colors.Length - 1)];

    private static Color Columns(float x, params Color[] colors) => colors[Math.Min((int)(x / W * colors.Length), colors.Length - 1)];

    // The cross sits towards the hoist; the inner colour, when there is one, runs down the middle of the outer.
    private static Color NordicCross(float x, float y, Color field, Color cross, Color? inner)
    {
        var (dx, dy) = (MathF.Abs(x - 0.55f), MathF.Abs(y - 0.5f));
        // With an inner colour the outer cross widens to 0.14, leaving a rim 0.07 wide on both
        // sides of the core. The core has to be tested first, as it lies inside the outer cross.
        var half = inner is null ? 0.1f : 0.14f;
        if (inner is { } core && (dx < 0.07f || dy < 0.07f)) return core;
        return dx < half || dy < half ? cross : field;
    }

    private static Color China(float x, float y)
    {
        var gold = Rgb(0xFFDE00);
        if (InStar(x, y, 0.25f, 0.25f, 0.15f)) return gold;
        ReadOnlySpan<(float X, float Y)> small = [(0.5f, 0.1f), (0.6f, 0.2f), (0.6f, 0.35f), (0.5f, 0.45f)];
        // The angle follows the line from each small star to the centre of the large one at (0.25,
        // 0.25).
        foreach (var (sx, sy) in small)
            if (InStar(x, y, sx, sy, 0.05f, MathF.Atan2(0.25f - sx, sy - 0.25f))) return gold;
        return Rgb(0xDE2910);
    }

    private static Color Britain(float x, float y)
    {
        var (navy, red) = (Rgb(0x012169), Rgb(0xC8102E));
        var (a, b, c, d) = (new Vector2(0f, 0f), new Vector2(W, 1f), new Vector2(0f, 1f), new Vector2(W, 0f));
        var (dx, dy) = (MathF.Abs(x - W / 2f), MathF.Abs(y - 0.5f));
        // The upright cross covers the diagonals, and each red band is tested before the wider
        // white one around it. A point 0.12 from the middle line misses the red and becomes white
        // edging.
        if (dx < 0.1f || dy < 0.1f) return red;
        if (dx < 0.167f || dy < 0.167f) return _white;
        if (OnBand(x, y, a, b, 0.07f) || OnBand(x, y, c, d, 0.07f)) return red;
        if (OnBand(x, y, a, b, 0.2f) || OnBand(x, y, c, d, 0.2f)) return _white;
        return navy;
    }

    private static Color Greece(float x, float y)
    {
        var blue = Rgb(0x0D5EAF);
        // Nine stripes, blue on the even numbers, so both top and bottom are blue; the cap keeps y
        // = 1 in stripe 8. The canton is five stripes high and equally wide, with a cross one
        // stripe thick.
        var stripe = Math.Min((int)(y * 9f), 8);
        var canton = y < 5f / 9f && x < 5f / 9f;
        if (!canton) return stripe % 2 == 0 ? blue : _white;
        var (dx, dy) = (MathF.Abs(x - 2.5f / 9f), MathF.Abs(y - 2.5f / 9f));
        return dx < 0.5f / 9f || dy < 0.5f / 9f ? _white : blue;
    }

    private static Color Korea(float x, float y)
    {
        var (cx, cy) = (W / 2f, 0.5f);
        if (InDisc(x, y, cx, cy, 0.25f))
        {
            // The two commas of the disc: each half's small disc reaches across the middle line.
            if (InDisc(x, y, cx - 0.125f, cy, 0.125f)) return Rgb(0xCD2E3A);
            if (InDisc(x, y, cx + 0.125f, cy, 0.125f)) return Rgb(0x0047A0);
            return y < cy ? Rgb(0xCD2E3A) : Rgb(0x0047A0);
        }
        // Three bars in each corner, set along the diagonals.
        foreach (var (bx, by) in new[] { (0.3f, 0.22f), (1.2f, 0.22f), (0.3f, 0.78f), (1.2f, 0.78f) })
        {
            var (ux, uy) = (x - bx, y - by);
            // Turns the offset by 45 degrees, 0.7071 being one over the square root of two. The
            // bars lie at right angles to the diagonal from their corner to the centre, so the two
            // pairs of opposite corners need different signs.
            var along = (bx < cx) == (by < cy) ? (ux - uy) * 0.7071f : (ux + uy) * 0.7071f;
            var across = (bx < cx) == (by < cy) ? (ux + uy) * 0.7071f : (uy - ux) * 0.7071f;
            // The span of 0.22 is cut into three strips of 0.0733, of which strips 0 and 2 are
            // black and strip 1 is left white. At across = 0 the quotient is 1.5, strip 1, so the
            // middle is a gap.
            if (MathF.Abs(along) < 0.1f && MathF.Abs(across) < 0.11f && (int)MathF.Floor((across + 0.11f) / 0.0733f) % 2 == 0) return _black;
        }
        return _white;
    }

    private static Color Portugal(float x, float y)
    {
        // The disc is centred on the seam at x = 0.6, so it must be tested before the two fields.
        // Red fills it to 0.12 and yellow forms the ring out to 0.22.
        if (InDisc(x, y, 0.6f, 0.5f, 0.22f)) return InDisc(x, y, 0.6f, 0.5f, 0.12f) ? _red : _yellow;
        return x < 0.6f ? Rgb(0x046A38) : Rgb(0xDA291C);
    }

    // A line of white over a sword, both simplified to bars.
    private static Color Arabia(float x, float y)
    {
        // Cells 0.05 wide break the line up: every third one stays green. At x = 0.36 the cell is
        // 7 and white, at x = 0.46 it is 9 and green.
        if (MathF.Abs(y - 0.4f) < 0.09f && x > 0.3f && x < 1.2f && (int)(x * 20f) % 3 != 0) return _white;
        if (MathF.Abs(y - 0.68f) < 0.025f && x > 0.35f && x < 1.15f) return _white;
        if (x > 1.05f && x < 1.1f && y > 0.6f && y < 0.76f) return _white;
        return Rgb(0x006C35);
    }

    private static Color Turkey(float x, float y)
    {
        if (InStar(x, y, 0.72f, 0.5f, 0.12f, -MathF.PI / 2f)) return _white;
        // The crescent is what a disc of 0.25 keeps after a disc of 0.2, shifted 0.06 to the
        // right, is cut out. At mid-height it runs from x = 0.25 to 0.36 and is open on the right.
        if (InDisc(x, y, 0.5f, 0.5f, 0.25f) && !InDisc(x, y, 0.56f, 0.5f, 0.2f)) return _white;
        return Rgb(0xE30A17);
    }

    // The hoist's ornament simplified to a column of red diamonds on white.
    private static Color Belarus(float x, float y)
    {
        if (x < 0.22f)
        {
            // Repeats 0 to 1 eight times down the flag, one diamond per repeat. The limit of 0.8
            // below keeps each diamond short of its cell's edges, so white shows between them.
            var local = y * 8f % 1f;
            return MathF.Abs(x - 0.11f) / 0.11f + MathF.Abs(local - 0.5f) / 0.5f < 0.8f ? Rgb(0xC8313E) : _white;
        }
        return y < 2f / 3f ? Rgb(0xC8313E) : Rgb(0x4AA657);
    }

    private static Color SouthAfrica(float x, float y)
    {
        var (hoistTop, hoistBottom, join, flyMiddle) = (new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(W, 0.5f));
        // Green and white follow the same three centre lines, which form a Y lying on its side.
        // White is wider, so testing green first leaves it only as a border.
        var inGreen = OnBand(x, y, hoistTop, join, 0.2f) || OnBand(x, y, hoistBottom, join, 0.2f) || OnBand(x, y, join, flyMiddle, 0.2f);
        var inWhite = OnBand(x, y, hoistTop, join, 0.33f) || OnBand(x, y, hoistBottom, join, 0.33f) || OnBand(x, y, join, flyMiddle, 0.33f);
        Span<Vector2> wedge = [new(0f, 0.12f), new(0.36f, 0.5f), new(0f, 0.88f)];
        Span<Vector2> edge = [new(0f, 0.02f), new(0.44f, 0.5f), new(0f, 0.98f)];
        // The black wedge lies inside the gold one and both cover the start of the green arms,
        // hence this order.
        if (InPolygon(x, y, wedge)) return _black;
        if (InPolygon(x, y, edge)) return Rgb(0xFFB612);
        if (inGreen) return Rgb(0x007749);
        if (inWhite) return _white;
        return y < 0.5f ? Rgb(0xE03C31) : Rgb(0x001489);
    }
}
