using Engine.Scenes;
using Engine.UI;

namespace Samples.Gallery;

/// <summary>
/// Every kind of interface widget on one screen, for looking at the interface drawing (not part
/// of the game): labels, sprites, texture, buttons, toggles, bars, a text field, a grid, a
/// clipping scroll view, running tweens and the second interface system, on six cards over a
/// camera's plain background. The mouse works on all of it.
/// </summary>
public static class UIGalleryScene
{
    public const string Name = "UIGallery";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var (kit, root) = GalleryKit.Stage("Gallery UI");

        var title = GalleryKit.Label("Title", root, "[b]Interface gallery[/b]  [8ad4ff]every widget the toolkit draws[-]", -620f, 332f, 26f);
        title.Effect = TextEffect.Shadow;

        const float Width = 404f, Gap = 14f, Column = Width + Gap;
        LabelSection.Build(kit, kit.Section("Labels", root, -Column, 158f, Width, 300f));
        ControlSection.Build(kit, kit.Section("Controls", root, 0f, 158f, Width, 300f));
        GridSection.Build(kit, kit.Section("Grid", root, Column, 158f, Width, 300f));
        SpriteSection.Build(kit, kit.Section("Sprites", root, -Column, -182f, Width, 340f));
        CanvasSection.Build(kit, kit.Section("Second system", root, 0f, -182f, Width, 340f));
        ScrollSection.Build(kit, kit.Section("Scroll view", root, Column, -182f, Width, 340f));
    }
}
