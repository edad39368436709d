using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;

namespace Samples.Gallery;

/// <summary>Two of the game's second-system buttons: one breathing in its idle pulse, one held down, grown and darkened by its press.</summary>
internal static class ButtonSection
{
    public static void Build(GalleryKit kit, Transform card)
    {
        var canvas = GalleryKit.CardCanvas(card);

        var pulsing = Button(kit, canvas, "Pulsing Button", "Play", new Vector2(-95f, 30f), new Color(0.98f, 0.62f, 0.2f));
        (pulsing.needChangeScale, pulsing.scaleMultiple, pulsing.scaleTime) = (true, 1.15f, 0.8f);
        pulsing.SceneObject.SetActive(true);

        var pressed = Button(kit, canvas, "Pressed Button", "Buy", new Vector2(95f, 30f), new Color(0.45f, 0.78f, 0.4f));
        (pressed.needChangeScaleOnClick, pressed.PressedColor) = (true, new Color(0.3f, 0.56f, 0.27f));
        pressed.SceneObject.SetActive(true);
        // Held down from the first frame, as a finger resting on it would.
        pressed.OnPointerDown();

        Caption(canvas, "idle pulse", new Vector2(-95f, -50f));
        Caption(canvas, "held down", new Vector2(95f, -50f));
    }

    private static UButton Button(GalleryKit kit, Canvas canvas, string name, string text, Vector2 position, Color color)
    {
        var body = CanvasSection.Place<Image>(name, canvas.Transform, CanvasSection.Centre, CanvasSection.Centre, position, new Vector2(150f, 64f));
        (body.Atlas, body.SpriteName, body.Type, body.Color) = (kit.Atlas, "button", SpriteType.Sliced, color);
        var caption = CanvasSection.Place<CanvasText>("Caption", body.Transform, Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-12f, -8f));
        (caption.Text, caption.FontSize, caption.Color) = ("[b]" + text + "[/b]", 24f, GalleryKit.Well);
        // Added to a sleeping object, so its settings are in place before it wakes.
        body.SceneObject.SetActive(false);
        return body.SceneObject.AddComponent<UButton>();
    }

    private static void Caption(Canvas canvas, string text, Vector2 position)
    {
        var label = CanvasSection.Place<CanvasText>("Note", canvas.Transform, CanvasSection.Centre, CanvasSection.Centre, position, new Vector2(170f, 30f));
        (label.Text, label.FontSize, label.Color) = (text, 18f, GalleryKit.Dim);
    }
}
