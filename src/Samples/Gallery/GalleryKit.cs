using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.Rendering;
using Engine.UI.Atlases;
using Engine.UI.Events;

namespace Samples.Gallery;

/// <summary>Small helpers that make the gallery's widgets: objects placed under a parent, sprites from the gallery atlas, labels.</summary>
internal sealed class GalleryKit(Atlas atlas)
{
    public static readonly Color Ink = new(0.93f, 0.95f, 1f);
    public static readonly Color Dim = new(0.62f, 0.68f, 0.78f);
    public static readonly Color Card = new(0.17f, 0.21f, 0.29f, 0.92f);
    public static readonly Color Accent = new(0.98f, 0.62f, 0.2f);
    public static readonly Color Well = new(0.09f, 0.11f, 0.16f);

    public static readonly Color Backdrop = new(0.08f, 0.1f, 0.14f);

    public Atlas Atlas => atlas;

    /// <summary>
    /// A gallery page: the stage, its title with <paramref name="subtitle"/>, and six cards, three
    /// across the top and three below, each filled by its builder.
    /// </summary>
    public static void Page(string rootName, string subtitle, params (string Heading, Action<GalleryKit, Transform> Build)[] cards)
    {
        var (kit, root) = Stage(rootName);
        var title = Label("Title", root, "[b]Interface gallery[/b]  [8ad4ff]" + subtitle + "[-]", -620f, 332f, 26f);
        title.Effect = TextEffect.Shadow;

        const float Width = 404f, Gap = 14f, Column = Width + Gap;
        for (var i = 0; i < cards.Length; i++)
        {
            var x = (i % 3 - 1) * Column;
            var card = i < 3 ? kit.Section(cards[i].Heading, root, x, 158f, Width, 300f) : kit.Section(cards[i].Heading, root, x, -182f, Width, 340f);
            cards[i].Build(kit, card);
        }
    }

    /// <summary>A camera's plain backdrop and an interface root taking the mouse, with a kit over the gallery atlas.</summary>
    public static (GalleryKit Kit, Transform Root) Stage(string rootName)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Backdrop;

        var atlas = GalleryAtlas.Build();
        AtlasRegistry.Register(atlas);

        var root = new SceneObject(rootName);
        root.AddComponent<UIRoot>();
        root.AddComponent<InputCamera>();
        return (new GalleryKit(atlas), root.Transform);
    }

    public static T Add<T>(string name, Transform parent, float x = 0, float y = 0) where T : Component
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj.AddComponent<T>();
    }

    public SpriteWidget Sprite(string name, Transform parent, string sprite, float x, float y, float width, float height,
        Color color, SpriteType type = SpriteType.Simple)
    {
        var widget = Add<SpriteWidget>(name, parent, x, y);
        widget.Atlas = atlas;
        widget.SpriteName = sprite;
        widget.Type = type;
        widget.Size = new Vector2(width, height);
        widget.Color = color;
        return widget;
    }

    public static Label Label(string name, Transform parent, string text, float x, float y, float size = 20f,
        TextAlignment alignment = TextAlignment.Left, float width = 0f)
    {
        var label = Add<Label>(name, parent, x, y);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = Ink;
        if (width > 0f)
        {
            label.Overflow = TextOverflow.ResizeHeight;
            label.Width = width;
        }
        else label.Overflow = TextOverflow.ResizeFreely;
        label.Pivot = alignment switch
        {
            TextAlignment.Left => new Vector2(0f, 0.5f),
            TextAlignment.Right => new Vector2(1f, 0.5f),
            _ => new Vector2(0.5f, 0.5f),
        };
        return label;
    }

    /// <summary>A second-system canvas covering the whole card, for graphics placed by rect transforms.</summary>
    public static Engine.UI.CanvasUI.Canvas CardCanvas(Transform card)
    {
        var canvas = Add<Engine.UI.CanvasUI.Canvas>("Canvas", card);
        canvas.SceneObject.AddComponent<Engine.UI.CanvasUI.RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>A rounded card with a heading at its top; its object is the section's origin, at the card's centre.</summary>
    public Transform Section(string heading, Transform parent, float x, float y, float width, float height)
    {
        var card = Sprite(heading, parent, "panel", x, y, width, height, Card, SpriteType.Sliced);
        var title = Label("Heading", card.Transform, $"[b]{heading}[/b]", -width / 2f + 16f, height / 2f - 20f, 18f);
        title.Color = Accent;
        return card.Transform;
    }
}
