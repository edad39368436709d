/*
 * Fills one card with three rows from top to bottom: plain and sliced sprites, a bar partly filled
 * over its well, then partly filled shapes beside a texture widget.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Samples.Gallery;

/// <summary>Sprites from the atlas drawn in code (simple, sliced, filled both ways) and a texture widget.</summary>
internal static class SpriteSection
{
    public static void Build(GalleryKit kit, Transform card)
    {
        kit.Sprite("Circle", card, "circle", -150f, 75f, 56f, 56f, new Color(0.9f, 0.3f, 0.3f));
        kit.Sprite("Star", card, "star", -80f, 75f, 56f, 56f, new Color(1f, 0.85f, 0.2f));
        var sliced = kit.Sprite("Sliced", card, "button", 85f, 75f, 200f, 64f, new Color(0.35f, 0.6f, 0.95f), SpriteType.Sliced);
        // Parented to the button sprite, so the offset counts from the button and the caption
        // moves with it.
        GalleryKit.Label("Caption", sliced.Transform, "Sliced 200 x 64", 0f, 2f, 18f, TextAlignment.Center);

        kit.Sprite("Bar Well", card, "bar", 0f, 5f, 360f, 22f, GalleryKit.Well, SpriteType.Sliced);
        // At 352 x 12 inside the 360 x 22 well, the bar leaves a margin of 4 at each end and 5
        // above and below.
        var bar = kit.Sprite("Filled Bar", card, "fill", 0f, 5f, 352f, 12f, new Color(0.3f, 0.85f, 0.5f), SpriteType.Filled);
        bar.FillAmount = 0.6f;

        // Shares its position and size with the filled star that follows, so the part the fill
        // leaves out still shows faintly.
        kit.Sprite("Star Ghost", card, "star", -150f, -80f, 72f, 72f, new Color(1f, 1f, 1f, 0.15f));
        var rising = kit.Sprite("Star Rising", card, "star", -150f, -80f, 72f, 72f, new Color(1f, 0.85f, 0.2f), SpriteType.Filled);
        rising.FillDirection = FillDirection.Vertical;
        // Of the star's 72 units of height, 0.55 shows about 40.
        rising.FillAmount = 0.55f;
        var wiped = kit.Sprite("Circle Wiped", card, "circle", -65f, -80f, 64f, 64f, new Color(0.6f, 0.45f, 0.95f), SpriteType.Filled);
        // Turns the fill round, so the 0.7 that shows is measured from the opposite end.
        wiped.InvertFill = true;
        wiped.FillAmount = 0.7f;

        var picture = GalleryKit.Add<TextureWidget>("Picture", card, 95f, -80f);
        picture.MainTexture = GalleryAtlas.Picture();
        picture.Size = new(176f, 110f);
        // Placed relative to the picture, whose half size is 88 x 55, so the text starts 4 in from
        // the left edge and 12 above the bottom.
        GalleryKit.Label("Picture Caption", picture.Transform, "texture widget", -84f, -43f, 14f).Color = Color.White;
    }
}
