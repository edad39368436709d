using System.Globalization;
using System.Numerics;
using Engine.Content;
using Engine.Maths;
using Engine.UI.Atlases;
using static PVPPictureKit;

/// <summary>
/// The PVP level badges, "UI/PVP/Levels/" + a level from 0, and the grade tier emblems,
/// "UI/PVP/Grades/" + a tier from 1, drawn the first time a screen asks. A level's badge counts its
/// step with chevrons inside a ring whose metal rises every six levels; a tier's emblem is a shield in
/// the tier's colour with as many stars as its rank among the tiers, the last one crowned.
/// </summary>
public sealed class PVPBadgePictures : IResourceProvider
{
    public const string LevelFolder = "UI/PVP/Levels/";
    public const string GradeFolder = "UI/PVP/Grades/";
    public const int LevelCount = 18;
    public const int TierCount = 8;
    public const int Size = 64;

    private const int LevelsPerMetal = 6;

    private static readonly Color _ink = Rgb(0x151A24);
    private static readonly Color[] _metals = [Rgb(0xC07A3A), Rgb(0xC9CED6), Rgb(0xF2C230)];

    private static readonly Color[] _tiers =
    [
        Rgb(0xB8733B), Rgb(0xBFC6CF), Rgb(0xF0C232), Rgb(0x74D3CF),
        Rgb(0x6FA8FF), Rgb(0xB073F0), Rgb(0xEE5A52), Rgb(0xFFA41F),
    ];

    private readonly Dictionary<string, PixelImage> _drawn = new(StringComparer.Ordinal);

    public object? Find(string path)
    {
        Func<float, float, Color>? colorAt = null;
        if (Number(path, LevelFolder) is { } level && level is >= 0 and < LevelCount) colorAt = (x, y) => Level(level, x, y);
        else if (Number(path, GradeFolder) is { } tier && tier is >= 1 and <= TierCount) colorAt = (x, y) => Tier(tier, x, y);
        if (colorAt is null) return null;
        lock (_drawn)
        {
            if (!_drawn.TryGetValue(path, out var picture)) _drawn[path] = picture = Paint(Size, Size, colorAt);
            return picture;
        }
    }

    public IEnumerable<object> FindAll(string folder)
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var paths = new List<string>();
        if (LevelFolder.StartsWith(prefix, StringComparison.Ordinal))
            paths.AddRange(Enumerable.Range(0, LevelCount).Select(l => LevelFolder + l.ToString(CultureInfo.InvariantCulture)));
        if (GradeFolder.StartsWith(prefix, StringComparison.Ordinal))
            paths.AddRange(Enumerable.Range(1, TierCount).Select(t => GradeFolder + t.ToString(CultureInfo.InvariantCulture)));
        return paths.Select(Find).OfType<object>().ToList();
    }

    private static int? Number(string path, string folder) =>
        path.StartsWith(folder, StringComparison.Ordinal)
        && int.TryParse(path.AsSpan(folder.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    private static Color Level(int level, float x, float y)
    {
        var metal = _metals[level / LevelsPerMetal];
        if (!InDisc(x, y, 0.5f, 0.5f, 0.48f)) return Color.Clear;
        if (!InDisc(x, y, 0.5f, 0.5f, 0.4f)) return metal;
        var chevrons = level % LevelsPerMetal + 1;
        // Chevrons stack upwards from the bottom of the face, centred as a group.
        var top = 0.5f - chevrons * 0.055f;
        for (var i = 0; i < chevrons; i++)
        {
            var tipY = top + i * 0.11f + 0.09f;
            var arm = MathF.Abs(x - 0.5f);
            var edge = tipY - arm * 0.7f;
            if (arm < 0.22f && y < edge + 0.02f && y > edge - 0.05f) return metal;
        }
        return _ink;
    }

    private static Color Tier(int tier, float x, float y)
    {
        var color = _tiers[tier - 1];
        var light = Color.Lerp(color, Color.White, 0.35f);
        if (tier == TierCount && InCrown(x, y)) return Rgb(0xFFE27A);
        if (!InShield(x, y, 0f)) return Color.Clear;
        if (!InShield(x, y, 0.06f)) return light;
        // The tier's stars in one row across the shield's middle, smaller as they grow in number.
        var count = Math.Min(tier, 4);
        var rows = tier > 4 ? 2 : 1;
        for (var r = 0; r < rows; r++)
        {
            var inRow = r == 0 ? count : tier - 4;
            var spacing = 0.16f;
            var rowY = rows == 1 ? 0.5f : 0.4f + r * 0.2f;
            for (var i = 0; i < inRow; i++)
                if (InStar(x, y, 0.5f + (i - (inRow - 1) / 2f) * spacing, rowY, 0.075f)) return Color.White;
        }
        return (color * 0.8f) with { A = 1f };
    }

    // Flat top, straight sides, then a curve down to the point.
    private static bool InShield(float x, float y, float inset)
    {
        var (top, bottom, half) = (0.18f + inset, 0.94f - inset * 1.4f, 0.38f - inset);
        if (y < top || y > bottom) return false;
        var shoulder = 0.55f;
        var width = y < shoulder ? half : half * MathF.Sqrt(1f - (y - shoulder) / (bottom - shoulder));
        return MathF.Abs(x - 0.5f) <= width;
    }

    private static bool InCrown(float x, float y)
    {
        if (y < 0.02f || y > 0.17f || MathF.Abs(x - 0.5f) > 0.26f) return false;
        if (y > 0.11f) return true;
        Span<Vector2> spikes = [new(0.24f, 0.12f), new(0.28f, 0.02f), new(0.38f, 0.12f), new(0.5f, 0f), new(0.62f, 0.12f), new(0.72f, 0.02f), new(0.76f, 0.12f)];
        return InPolygon(x, y, spikes);
    }
}
