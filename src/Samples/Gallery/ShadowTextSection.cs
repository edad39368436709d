/*
 * Builds a card of four name tags, each a strip sprite and a label laid out from the same left
 * edge, with a ShadowText on the strip that is handed the label, a size multiplier and a maximum
 * size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Samples.Gallery;

/// <summary>Name tags whose dark strips stretch with the length of their text; the longest is capped.</summary>
internal static class ShadowTextSection
{
    private const float Left = -176f;

    public static void Build(GalleryKit kit, Transform card)
    {
        Tag(kit, card, "Ace", 96f, 0f);
        Tag(kit, card, "Viper", 36f, 0f);
        Tag(kit, card, "Nightingale", -24f, 0f);
        Tag(kit, card, "Nightingale the Unseen", -84f, 320f);
        // Right-aligned at Left + 320 = 144, the x that a strip starting at Left reaches when it
        // is 320 wide, the cap given to the longest tag.
        GalleryKit.Label("Cap", card, "capped", Left + 320f, -116f, 14f, TextAlignment.Right).Color = GalleryKit.Dim;
    }

    private static void Tag(GalleryKit kit, Transform card, string name, float y, float cap)
    {
        var strip = kit.Sprite(name + " Strip", card, "fill", Left, y, 1f, 40f, new Color(0.35f, 0.12f, 0.2f));
        // With the pivot on the left edge, a change of width moves only the right end, so the
        // strip keeps its start under the text.
        strip.Pivot = new Vector2(0f, 0.5f);
        var label = GalleryKit.Label(name, card, name, Left + 10f, y, 20f);
        var shadow = strip.SceneObject.AddComponent<ShadowText>();
        (shadow._targetLabel, shadow._sizeMultiplier, shadow._maxSize) = (label, 22f, cap);
    }
}
