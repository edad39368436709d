using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.CanvasUI;

/// <summary>
/// Places widgets of the second interface system under one parent by centre and size: flat
/// blocks, filled bars, texts and buttons that send a method name to a target (a message, so
/// every copy of a template calls its own copy of the target).
/// </summary>
public sealed class CanvasParts(Transform parent, PixelImage white, Atlas fills)
{
    public CanvasParts(Transform parent)
        : this(parent, PopupParts.Solid(Color.White), new AtlasBuilder().Draw("fill", 8, 8, image => image.Fill(Color.White)).Build("CanvasPartsFills"))
    {
    }

    public Transform Parent => parent;

    /// <summary>The same pictures, placing under <paramref name="child"/>.</summary>
    public CanvasParts Under(Transform child) => new(child, white, fills);

    /// <summary>An empty rectangle that holds other parts.</summary>
    public SceneObject Holder(string name, float x, float y, float width = 0f, float height = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var rect = obj.AddComponent<RectTransform>();
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        return obj;
    }

    public RawImage Block(string name, float x, float y, float width, float height, Color color)
    {
        var block = Place<RawImage>(name, x, y, width, height);
        (block.Texture, block.Color, block.RaycastTarget) = (white, color, false);
        return block;
    }

    public Image Fill(string name, float x, float y, float width, float height, Color color)
    {
        var fill = Place<Image>(name, x, y, width, height);
        (fill.Atlas, fill.SpriteName, fill.Type, fill.Color, fill.RaycastTarget) = (fills, "fill", SpriteType.Filled, color, false);
        return fill;
    }

    /// <summary>A sprite of <paramref name="atlas"/> in its own colours.</summary>
    public Image Sprite(string name, float x, float y, float width, float height, Atlas atlas, string sprite)
    {
        var image = Place<Image>(name, x, y, width, height);
        (image.Atlas, image.SpriteName, image.RaycastTarget) = (atlas, sprite, false);
        return image;
    }

    public CanvasText Text(string name, float x, float y, float width, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Place<CanvasText>(name, x, y, width, size * 1.5f);
        (text.FontSize, text.Color, text.Alignment, text.Overflow, text.RaycastTarget) = (size, color, alignment, TextOverflow.ShrinkContent, false);
        return text;
    }

    /// <summary>A button with its caption; with a <paramref name="target"/> a click sends it <paramref name="method"/>.</summary>
    public UButton Button(string name, float x, float y, float width, float height, Color color, string caption, SceneObject? target = null, string method = "")
    {
        var body = Block(name, x, y, width, height, color);
        body.RaycastTarget = true;
        var button = body.SceneObject.AddComponent<UButton>();
        // Tints of the button's own colour, so a hovered or held button keeps its look.
        (button.HoverColor, button.PressedColor) = (Color.Lerp(color, Color.White, 0.2f), (color * 0.75f) with { A = color.A });
        if (target is not null)
        {
            var message = body.SceneObject.AddComponent<ClickMessage>();
            (message.target, message.methodName) = (target, method);
        }
        if (caption.Length > 0) Under(body.Transform).Text("Caption", 0f, 2f, width, Math.Min(26f, height * 0.5f), PopupParts.Card).Text = caption;
        return button;
    }

    private T Place<T>(string name, float x, float y, float width, float height) where T : Widget
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var rect = obj.AddComponent<RectTransform>();
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        return obj.AddComponent<T>();
    }
}
