/*
 * Builds the small widgets that the menus' layouts are put together from, each as a new child
 * object of the given parent. Sprite and Text are the base; Button and Tile lay a stretched face,
 * an icon and a caption over each other by depth (6, 7 and 8) and add the click handling.
 * Positions are offsets from the parent's centre with y running up, unlike the atlas's pixel rows.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>The title and hub screens' building blocks: sprites of the menus' atlas, captions and buttons whose faces are tinted sprites.</summary>
internal static class MenusKit
{
    public static readonly Color Ink = new(0.93f, 0.95f, 1f);
    public static readonly Color Dim = new(0.6f, 0.66f, 0.76f);
    public static readonly Color Accent = new(0.98f, 0.62f, 0.2f);
    public static readonly Color Quiet = new(0.26f, 0.31f, 0.41f);
    public static readonly Color Go = new(0.3f, 0.72f, 0.42f);
    public static readonly Color Dark = new(0.1f, 0.13f, 0.19f, 0.92f);

    public static SpriteWidget Sprite(string name, Transform parent, string sprite, float x, float y, float width, float height, int depth = 5)
    {
        // The first sprite made this way also causes the atlas to be built.
        var widget = PopupParts.Child(name, parent, x, y).AddComponent<SpriteWidget>();
        (widget.Atlas, widget.SpriteName, widget.Width, widget.Height, widget.Depth) = (MenusAtlas.Get(), sprite, width, height, depth);
        return widget;
    }

    public static Label Text(string name, Transform parent, string key, float x, float y, float size, Color color, int depth = 8)
    {
        var label = PopupParts.Caption(name, parent, "", x, y, size);
        (label.Color, label.Depth) = (color, depth);
        // An empty key adds no Localize, so the label stays blank until the caller writes its
        // text.
        if (key.Length > 0) label.SceneObject.AddComponent<Localize>().Key = key;
        return label;
    }

    /// <summary>A button with a rounded face of <paramref name="color"/> sending <paramref name="method"/> to <paramref name="target"/> (none: the caller wires it), an optional icon on its left and a caption.</summary>
    public static (SceneObject Button, Label Caption) Button(string name, Transform parent, float x, float y, float width, float height,
        Color color, SceneObject? target, string method, string captionKey, string? icon = null, float fontSize = 22f)
    {
        // Sliced keeps the face's rounded corners at their size whatever the width and height.
        var face = Sprite(name, parent, "button", x, y, width, height, depth: 6);
        (face.Type, face.Color) = (SpriteType.Sliced, color);
        // Pressing darkens to three quarters but puts the face's own alpha back, so a translucent
        // button does not change its transparency.
        var button = face.SceneObject.AddComponent<Button>();
        (button.HoverColor, button.PressedColor) = (Color.Lerp(color, Color.White, 0.2f), (color * 0.75f) with { A = color.A });
        // With no target the method name is ignored, and clicks do nothing until the caller adds a
        // handler.
        if (target is not null)
        {
            var message = face.SceneObject.AddComponent<ClickMessage>();
            (message.target, message.methodName) = (target, method);
        }
        var textX = 0f;
        if (icon is not null)
        {
            // The icon leaves 8 pixels above and below and stops at 40. For a 130 by 56 button it
            // is 40 wide and centred at -65 + 12 + 20 = -33; the caption moves right by (12 + 40)
            // / 2 = 26, the middle of the space left beside the icon.
            var size = Math.Min(height - 16f, 40f);
            Sprite("Icon", face.Transform, icon, -width / 2f + 12f + size / 2f, 0f, size, size, depth: 7);
            textX = (12f + size) / 2f;
        }
        var caption = Text("Caption", face.Transform, captionKey, textX, 1f, fontSize, Ink);
        return (face.SceneObject, caption);
    }

    /// <summary>A square offer button: an icon over a small caption.</summary>
    public static SceneObject Tile(string name, Transform parent, float x, float y, SceneObject target, string method, string captionKey, string icon)
    {
        // The size is fixed: within the 76 high face the icon covers y -8 to 28, which leaves the
        // strip around -24 for the caption.
        var face = Sprite(name, parent, "button", x, y, 84f, 76f, depth: 6);
        (face.Type, face.Color) = (SpriteType.Sliced, Dark);
        var button = face.SceneObject.AddComponent<Button>();
        (button.HoverColor, button.PressedColor) = (new Color(0.2f, 0.25f, 0.34f, 0.95f), new Color(0.06f, 0.08f, 0.12f, 0.95f));
        var message = face.SceneObject.AddComponent<ClickMessage>();
        (message.target, message.methodName) = (target, method);
        Sprite("Icon", face.Transform, icon, 0f, 10f, 36f, 36f, depth: 7);
        Text("Caption", face.Transform, captionKey, 0f, -24f, 14f, Ink);
        return face.SceneObject;
    }
}
