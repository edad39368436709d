using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;

/// <summary>
/// A designer tool that converts the menu toolkit's widgets under its object (active or not) to
/// the second system, one widget at a time in the order found: sprites to images, textures to
/// raw images, labels to texts; with <c>beRemove</c> the old widgets go.
/// </summary>
public class ChangeWidgetsToAlt : Component
{
    public void ChangeImage(bool beRemove)
    {
        foreach (var sprite in SceneObject.GetComponentsInChildren<SpriteWidget>(includeInactive: true))
            if (sprite is not Image) Convert<Image>(sprite, beRemove);
    }

    public void ChangeRawImage(bool beRemove)
    {
        foreach (var texture in SceneObject.GetComponentsInChildren<TextureWidget>(includeInactive: true))
            if (texture is not RawImage) Convert<RawImage>(texture, beRemove);
    }

    public void ChangeText(bool beRemove)
    {
        foreach (var label in SceneObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (label is CanvasText) continue;
            var obj = label.SceneObject;
            var (size, text, fontSize, color) = (label.Size, label.Text, label.FontSize, label.Color);
            var (effect, effectColor, effectDistance) = (label.Effect, label.EffectColor, label.EffectDistance);
            var localize = obj.GetComponent<Localize>();
            var key = localize?.Key ?? "";
            if (beRemove)
            {
                if (localize is not null) DestroyImmediate(localize);
                DestroyImmediate(label);
            }
            if (obj.GetComponent<CanvasText>() is not null) continue;
            var converted = obj.AddComponent<CanvasText>();
            converted.Text = text;
            converted.FontSize = fontSize;
            converted.Color = color;
            converted.RaycastTarget = false;
            if (localize is not null) obj.AddComponent<UGUILocalize>().key = key;
            if (effect is TextEffect.Shadow or TextEffect.Outline)
            {
                var shadow = effect == TextEffect.Outline ? obj.AddComponent<Outline>() : obj.AddComponent<Shadow>();
                shadow.EffectColor = effectColor;
                // The toolkit measures the distance downwards, the second system upwards.
                shadow.EffectDistance = new Vector2(effectDistance.X, -effectDistance.Y);
            }
            Rect(obj).SizeDelta = size;
        }
    }

    /// <summary>Nothing to do: every converted widget gets its rectangle as it is made.</summary>
    public void AddRectTransform()
    {
    }

    /// <summary>The object's rectangle; a graphic on an object not yet woken has none of its own yet.</summary>
    private static RectTransform Rect(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    private static void Convert<T>(Widget widget, bool beRemove) where T : Widget
    {
        var obj = widget.SceneObject;
        var button = obj.GetComponent<Button>();
        var hadButton = button is not null;
        var (size, color) = (widget.Size, widget.Color);
        if (beRemove)
        {
            if (button is not null) DestroyImmediate(button);
            DestroyImmediate(widget);
        }
        if (obj.GetComponent<T>() is null)
        {
            var graphic = obj.AddComponent<T>();
            graphic.Color = color;
            graphic.RaycastTarget = hadButton;
            Rect(obj).SizeDelta = size;
        }
        if (hadButton && obj.GetComponent<UButton>() is null) obj.AddComponent<UButton>();
    }
}
