using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;

/// <summary>The pieces the popup templates are made of: flat cards, captions and buttons in the game's colours.</summary>
public static class PopupParts
{
    public static readonly Color Card = new(0.12f, 0.15f, 0.22f);
    public static readonly Color Edge = new(0.98f, 0.62f, 0.2f);
    public static readonly Color Ink = new(0.93f, 0.95f, 1f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Confirm = new(0.98f, 0.62f, 0.2f);
    public static readonly Color Quiet = new(0.35f, 0.4f, 0.5f);

    // Wider and taller than any window shape an interface root of 720 units high can take.
    private const float CoverWidth = 4000f;
    private const float CoverHeight = 1000f;

    public static SceneObject Child(string name, Transform parent, float x = 0f, float y = 0f, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>A flat rectangle of <paramref name="color"/>.</summary>
    public static TextureWidget Block(string name, Transform parent, float x, float y, float width, float height, Color color, int depth = 0)
    {
        var block = Child(name, parent, x, y).AddComponent<TextureWidget>();
        block.MainTexture = White();
        block.Width = width;
        block.Height = height;
        block.Color = color;
        block.Depth = depth;
        return block;
    }

    /// <summary>A full-screen dimming layer that also swallows the touches meant for what lies below.</summary>
    public static TextureWidget Backdrop(Transform parent)
    {
        var shade = Block("Shade", parent, 0f, 0f, CoverWidth, CoverHeight, Shade);
        var blocker = Child("Blocker", shade.Transform).AddComponent<InputBlocker>();
        (blocker.Width, blocker.Height) = (CoverWidth, CoverHeight);
        return shade;
    }

    /// <summary>A card with an accent edge; its object is the card's centre.</summary>
    public static Transform Panel(string name, Transform parent, float width, float height)
    {
        var edge = Block(name, parent, 0f, 0f, width + 6f, height + 6f, Edge, depth: 1);
        Block("Face", edge.Transform, 0f, 0f, width, height, Card, depth: 2);
        return edge.Transform;
    }

    public static Label Caption(string name, Transform parent, string text, float x, float y, float size, float width = 0f)
    {
        var label = Child(name, parent, x, y).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = TextAlignment.Center;
        label.Depth = 4;
        if (width > 0f)
        {
            label.Overflow = TextOverflow.ResizeHeight;
            label.Width = width;
        }
        else label.Overflow = TextOverflow.ResizeFreely;
        return label;
    }

    /// <summary>A button; its caption is the returned label.</summary>
    public static Label Button(string name, Transform parent, string text, float x, float y, Color color, float width = 220f)
    {
        var body = Block(name, parent, x, y, width, 64f, color, depth: 3);
        var button = body.SceneObject.AddComponent<Button>();
        // Tints of the button's own colour, so a hovered or held button keeps its look.
        (button.HoverColor, button.PressedColor) = (Color.Lerp(color, Color.White, 0.2f), (color * 0.75f) with { A = color.A });
        return Caption("Caption", body.Transform, text, 0f, 2f, 24f);
    }

    /// <summary>
    /// A button that sends <paramref name="methodName"/> to <paramref name="target"/>: a message,
    /// not a handler, so that copies of a template call their own copy.
    /// </summary>
    public static Label Button(string name, Transform parent, string text, float x, float y, Color color, SceneObject target, string methodName, float width = 220f)
    {
        var caption = Button(name, parent, text, x, y, color, width);
        var message = caption.Transform.Parent!.SceneObject.AddComponent<ClickMessage>();
        (message.target, message.methodName) = (target, methodName);
        return caption;
    }

    /// <summary>A one-pixel picture of <paramref name="color"/>, for faces that carry their colour while the widget's own colour tints them.</summary>
    public static PixelImage Solid(Color color)
    {
        var image = new PixelImage(1, 1);
        image.Fill(color);
        return image;
    }

    private static PixelImage White() => Solid(Color.White);
}
