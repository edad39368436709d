/*
 * Fills one card with widgets from the canvas-based interface system. Build first asks the kit for
 * a canvas covering the card, then hangs each graphic on it, or on another graphic, through Place,
 * which turns anchors, offset and size into a rect transform. The button section and the font
 * effect section lay out their own graphics with the same Place, so a change to its anchor
 * handling moves those cards too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;

namespace Samples.Gallery;

/// <summary>The second interface system on a canvas placed by rect transforms: image, filled image, raw image, text and button.</summary>
internal static class CanvasSection
{
    /// <summary>The anchor point at the middle of the parent.</summary>
    internal static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(GalleryKit kit, Transform card)
    {
        var canvas = GalleryKit.CardCanvas(card);

        // Anchored to both top corners, the banner takes its width from the canvas: on a 404 wide
        // card the -32 leaves 372. Its height is the plain 64, because both anchors share the same
        // y.
        var banner = Place<Image>("Banner", canvas.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -80f), new Vector2(-32f, 64f));
        Sprite(banner, kit, "button", new Color(0.28f, 0.55f, 0.55f), SpriteType.Sliced);
        var title = Place<CanvasText>("Title", banner.Transform, Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-20f, -8f));
        title.Text = "Second system text";
        title.FontSize = 22f;
        title.Color = Color.White;
        var outline = title.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.05f, 0.15f, 0.15f);
        outline.EffectDistance = new Vector2(1.5f, 1.5f);

        var well = Place<Image>("Gauge Well", canvas.Transform, Centre, Centre, Vector2.Zero, new Vector2(336f, 20f));
        Sprite(well, kit, "bar", GalleryKit.Well, SpriteType.Sliced);
        // Ten units smaller than the well in both directions, so a rim of 5 shows all round the
        // gauge.
        var gauge = Place<Image>("Gauge", canvas.Transform, Centre, Centre, Vector2.Zero, new Vector2(326f, 10f));
        Sprite(gauge, kit, "fill", new Color(0.95f, 0.4f, 0.45f), SpriteType.Filled);
        gauge.FillAmount = 0.45f;

        var photo = Place<RawImage>("Photo", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(100f, 75f), new Vector2(160f, 100f));
        photo.Texture = GalleryAtlas.Picture();
        photo.Color = new Color(1f, 0.9f, 0.8f);

        var body = Place<Image>("Press Button", canvas.Transform, Vector2.UnitX, Vector2.UnitX, new Vector2(-100f, 75f), new Vector2(160f, 56f));
        Sprite(body, kit, "button", new Color(0.55f, 0.75f, 0.35f), SpriteType.Sliced);
        var button = body.SceneObject.AddComponent<CanvasButton>();
        button.HoverColor = new Color(0.65f, 0.85f, 0.45f);
        var caption = Place<CanvasText>("Caption", body.Transform, Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-12f, -8f));
        caption.Text = "[b]Press[/b]";
        caption.FontSize = 20f;
        caption.Color = GalleryKit.Well;
        // The caption lies over most of the button's body, so it steps out of pointer hits and
        // leaves them to the image that carries the button.
        caption.RaycastTarget = false;
    }

    /// <summary>A graphic spread between two anchor points of its parent (one point when equal), moved from there and grown by <paramref name="sizeDelta"/>.</summary>
    internal static T Place<T>(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta) where T : Widget
    {
        // Add attaches nothing but T, so the rect transform has to arrive along with the widget; a
        // T that brings none fails with a null reference at the first anchor below.
        var graphic = GalleryKit.Add<T>(name, parent);
        var rect = graphic.GetComponent<RectTransform>()!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Added to the span between the anchors. A caption anchored from zero to one in a 160 by
        // 56 body with (-12, -8) becomes 148 by 48; with equal anchors the span is zero and this
        // is the size itself.
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        return graphic;
    }

    private static void Sprite(Image image, GalleryKit kit, string name, Color color, SpriteType type)
    {
        image.Atlas = kit.Atlas;
        image.SpriteName = name;
        image.Color = color;
        image.Type = type;
    }
}
