/*
 * Stacks four lines of text down a card, each with a different mix of effects. The Text helper
 * places and styles the label, then returns the UFontEffect it added, and Build switches on the
 * effects it wants with their colours and distances. Each effect has its own flag, so several can
 * be combined on one label.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.CanvasUI;

namespace Samples.Gallery;

/// <summary>Second-system texts decorated by the font effect: a gradient, an outline, a shadow, and all three on two lines.</summary>
internal static class FontEffectSection
{
    /// <summary>
    /// Used as both minimum and maximum anchor, so a label hangs from the middle of the card's top
    /// edge and a more negative y places it lower.
    /// </summary>
    private static readonly Vector2 _top = new(0.5f, 1f);

    public static void Build(GalleryKit kit, Transform card)
    {
        var canvas = GalleryKit.CardCanvas(card);

        var gradient = Text(canvas, "Gradient", "[b]GRADIENT[/b]", -72f, 44f, height: 50f);
        (gradient.isGradient, gradient.topColor, gradient.bottomColor) = (true, new Color(1f, 0.97f, 0.3f), new Color(0.9f, 0.1f, 0.12f));

        var outlined = Text(canvas, "Outlined", "Outlined", -126f, 32f);
        (outlined.isOutLine, outlined.outLineColor, outlined.outLineDistance) = (true, new Color(0.1f, 0.3f, 0.75f), new Vector2(2f, -2f));

        var shadowed = Text(canvas, "Shadowed", "Shadowed", -176f, 32f);
        (shadowed.isShadow, shadowed.shadowColor, shadowed.shadowDistance) = (true, new Color(0f, 0f, 0f, 0.85f), new Vector2(3f, -3f));

        // Two lines at size 24 need about 48 units, more than the default height of 44, hence the
        // 60.
        var all = Text(canvas, "All Three", "Gradient, outline\nand shadow", -240f, 24f, height: 60f);
        (all.isGradient, all.topColor, all.bottomColor) = (true, Color.White, new Color(0.3f, 0.65f, 1f));
        (all.isOutLine, all.outLineColor, all.outLineDistance) = (true, new Color(0.05f, 0.12f, 0.3f), new Vector2(1.5f, -1.5f));
        (all.isShadow, all.shadowColor, all.shadowDistance) = (true, new Color(0f, 0f, 0f, 0.7f), new Vector2(3f, -3f));
    }

    private static UFontEffect Text(Canvas canvas, string name, string text, float y, float size, float height = 44f)
    {
        var label = CanvasSection.Place<CanvasText>(name, canvas.Transform, _top, _top, new Vector2(0f, y), new Vector2(360f, height));
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.White;
        return label.SceneObject.AddComponent<UFontEffect>();
    }
}
