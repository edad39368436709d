using Engine.Maths;
using Engine.UI.Atlases;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// A sprite from an atlas, found by name. A name that the atlas does not hold is reported once
/// and drawn as a magenta placeholder, so the gap is seen rather than silently empty.
/// </summary>
public class SpriteWidget : Widget
{
    public static readonly Color PlaceholderColor = new(1f, 0f, 1f);

    public Atlas? Atlas { get; set; }

    public string? SpriteName { get; set; }

    public SpriteType Type { get; set; }

    public FillDirection FillDirection { get; set; }

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool InvertFill { get; set; }

    [Engine.Core.Serialized]
    private float _fillAmount = 1f;

    /// <summary>The sprite drawn, or null when the name is not in the atlas.</summary>
    public AtlasSprite? Sprite
    {
        get => Atlas?.GetSprite(SpriteName);
        set
        {
            Atlas = value?.Atlas;
            SpriteName = value?.Name;
        }
    }

    /// <summary>Takes a sprite by atlas name and sprite name from the registered atlases.</summary>
    public void SetSprite(string atlasName, string spriteName)
    {
        Atlas = AtlasRegistry.Get(atlasName);
        SpriteName = spriteName;
        if (Atlas is null) AtlasRegistry.ReportMissing(atlasName, spriteName);
    }

    /// <summary>Sizes the widget to the sprite's pixels.</summary>
    public void MakePixelPerfect()
    {
        if (Sprite is not { } sprite) return;
        Width = sprite.Width;
        Height = sprite.Height;
    }

    protected internal override void Fill(WidgetGeometry geometry)
    {
        if (string.IsNullOrEmpty(SpriteName)) return;
        var sprite = Sprite;
        var rect = LocalRect;
        if (sprite is null)
        {
            AtlasRegistry.ReportMissing(Atlas?.Name, SpriteName);
            geometry.Quad(rect, PlaceholderColor.WithAlpha(Color.A));
            return;
        }
        switch (Type)
        {
            case SpriteType.Sliced when !sprite.Border.IsZero:
                FillSliced(geometry, sprite, rect);
                break;
            case SpriteType.Filled:
                FillPart(geometry, sprite, rect);
                break;
            default:
                geometry.Quad(rect, Color, sprite.Atlas.Page, UvPart(sprite, 0, 0, 1, 1));
                break;
        }
    }

    private void FillPart(WidgetGeometry geometry, AtlasSprite sprite, Rect rect)
    {
        var f = FillAmount;
        if (f <= 0f) return;
        var (x0, y0, x1, y1) = (FillDirection, InvertFill) switch
        {
            (FillDirection.Horizontal, false) => (0f, 0f, f, 1f),
            (FillDirection.Horizontal, true) => (1f - f, 0f, 1f, 1f),
            (FillDirection.Vertical, false) => (0f, 0f, 1f, f),
            _ => (0f, 1f - f, 1f, 1f),
        };
        var part = Rect.FromMinMax(rect.XMin + rect.Width * x0, rect.YMin + rect.Height * y0, rect.XMin + rect.Width * x1, rect.YMin + rect.Height * y1);
        geometry.Quad(part, Color, sprite.Atlas.Page, UvPart(sprite, x0, y0, x1, y1));
    }

    private void FillSliced(WidgetGeometry geometry, AtlasSprite sprite, Rect rect)
    {
        var b = sprite.Border;
        // Borders shrink together when the widget is smaller than both of them.
        var sx = MathF.Min(1f, rect.Width / MathF.Max(1f, b.Left + b.Right));
        var sy = MathF.Min(1f, rect.Height / MathF.Max(1f, b.Bottom + b.Top));
        Span<float> xs = [rect.XMin, rect.XMin + b.Left * sx, rect.XMax - b.Right * sx, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b.Bottom * sy, rect.YMax - b.Top * sy, rect.YMax];
        Span<float> fx = [0f, b.Left / sprite.Width, 1f - b.Right / sprite.Width, 1f];
        Span<float> fy = [0f, b.Bottom / sprite.Height, 1f - b.Top / sprite.Height, 1f];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                geometry.Quad(Rect.FromMinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]), Color, sprite.Atlas.Page,
                    UvPart(sprite, fx[col], fy[row], fx[col + 1], fy[row + 1]));
    }

    /// <summary>Texture coordinates of part of the sprite, given as fractions from its bottom left.</summary>
    private static Rect UvPart(AtlasSprite sprite, float x0, float y0, float x1, float y1)
    {
        var uv = sprite.Uv;
        // Page coordinates run from the top, widget fractions from the bottom.
        return new Rect(uv.X + uv.Width * x0, uv.Y + uv.Height * (1f - y1), uv.Width * (x1 - x0), uv.Height * (y1 - y0));
    }
}
