using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;

/// <summary>
/// The alternative menus' look: deep slate cards with rounded corners, a mint accent with a warm
/// second one, and the pieces every panel of that interface is built from.
/// </summary>
public static class AltMenusKit
{
    public static readonly Color Ground = new(0.04f, 0.08f, 0.09f);
    public static readonly Color Card = new(0.08f, 0.14f, 0.15f, 0.96f);
    public static readonly Color Well = new(0.03f, 0.06f, 0.07f);
    public static readonly Color Mint = new(0.3f, 0.9f, 0.75f);
    public static readonly Color Warm = new(1f, 0.62f, 0.3f);
    public static readonly Color Ink = new(0.9f, 0.97f, 0.95f);
    public static readonly Color Dim = new(0.55f, 0.68f, 0.66f);
    public static readonly Color Quiet = new(0.2f, 0.32f, 0.33f);
    public static readonly Color Danger = new(0.95f, 0.38f, 0.35f);

    /// <summary>A full panel's root, stretched over its layer; a plain panel, since the manager shows it before it is placed.</summary>
    public static CanvasParts Root(SceneObject root)
    {
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Panel>();
        return new CanvasParts(root.Transform);
    }

    /// <summary>A sprite of the alternative atlas, found through the sprite lookup.</summary>
    public static Image Sprite(CanvasParts parts, string name, float x, float y, float width, float height, string sprite, Color color, SpriteType type = SpriteType.Simple)
    {
        var image = parts.Holder(name, x, y, width, height).AddComponent<Image>();
        ImageUtil.SetSprite(image, sprite);
        (image.Color, image.Type, image.RaycastTarget) = (color, type, false);
        return image;
    }

    /// <summary>A rounded card.</summary>
    public static Image Card9(CanvasParts parts, string name, float x, float y, float width, float height, Color color) =>
        Sprite(parts, name, x, y, width, height, "face", color, SpriteType.Sliced);

    /// <summary>A localized caption.</summary>
    public static CanvasText Caption(CanvasParts parts, string name, string key, float x, float y, float width, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var text = parts.Text(name, x, y, width, size, color, alignment);
        text.Text = key.Length > 0 ? Localization.Get(key) : "";
        return text;
    }

    /// <summary>A button whose click sends <paramref name="method"/> to <paramref name="target"/>, captioned from a localization key.</summary>
    public static UButton Button(CanvasParts parts, string name, float x, float y, float width, float height, Color color, string key, SceneObject target, string method) =>
        Legible(parts.Button(name, x, y, width, height, color, key.Length > 0 ? Localization.Get(key) : "", target, method), color);

    /// <summary>A small arrow or back button with a glyph for a caption.</summary>
    public static UButton Glyph(CanvasParts parts, string name, float x, float y, string glyph, SceneObject target, string method) =>
        Legible(parts.Button(name, x, y, 56f, 48f, Quiet, glyph, target, method), Quiet);

    // Dark captions read on the bright faces only; the quiet ones take light captions.
    private static UButton Legible(UButton button, Color face)
    {
        if (face.R + face.G + face.B < 1.2f && button.Transform.Find("Caption")?.SceneObject.GetComponent<CanvasText>() is { } caption) caption.Color = Ink;
        return button;
    }

    /// <summary>A filled bar over its track; the returned image's fill amount is the value.</summary>
    public static Image Bar(CanvasParts parts, string name, float left, float y, float width, float height, Color color)
    {
        var fill = parts.Fill(name, left + width / 2f, y, width, height, color);
        fill.FillDirection = FillDirection.Horizontal;
        return fill;
    }
}
