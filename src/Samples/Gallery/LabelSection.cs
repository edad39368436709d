using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;

namespace Samples.Gallery;

/// <summary>Labels: inline colour and bold markup, shadow, outline, Chinese text, a paragraph that wraps and a line that shrinks to fit.</summary>
internal static class LabelSection
{
    public static void Build(GalleryKit kit, Transform card)
    {
        const float Left = -184f;
        GalleryKit.Label("Markup", card, "Plain, [ff5a5a]red[-], [6ee36e]green[-] and [b]bold[/b] text", Left, 95f);

        var shadow = GalleryKit.Label("Shadow", card, "Drop shadow", Left, 55f, 24f);
        shadow.Effect = TextEffect.Shadow;
        shadow.EffectColor = new Color(0, 0, 0, 0.85f);
        shadow.EffectDistance = new(3f, 3f);

        var outline = GalleryKit.Label("Outline", card, "Outlined", 30f, 55f, 24f);
        outline.Color = GalleryKit.Accent;
        outline.Effect = TextEffect.Outline;
        outline.EffectColor = Color.Black;
        outline.EffectDistance = new(2f, 2f);

        // A second-system outline component on an ordinary label works the same way.
        var chinese = GalleryKit.Label("Chinese", card, "中文标签：狙击手准备就绪", Left, 15f, 22f);
        chinese.SceneObject.AddComponent<Shadow>().EffectDistance = new(2f, -2f);

        var paragraph = GalleryKit.Label("Paragraph", card,
            "A long label wraps at its width with the window's own font measurements, so each line breaks where its words really end. "
            + "[b]Centred[/b] lines are balanced too.",
            0f, -50f, 17f, TextAlignment.Center, 368f);
        paragraph.Color = GalleryKit.Dim;

        // Too long for its box: the text shrinks until it fits.
        var box = kit.Sprite("Shrink Box", card, "panel", 0f, -112f, 368f, 34f, GalleryKit.Well, SpriteType.Sliced);
        var shrunk = GalleryKit.Label("Shrunk", box.Transform, "This line is far too long for its box, so it shrinks to fit", 0f, 0f, 22f, TextAlignment.Center);
        shrunk.Overflow = TextOverflow.ShrinkContent;
        shrunk.Size = new(352f, 26f);
    }
}
