using Engine.Scenes;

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

    public static void Build() =>
        GalleryKit.Page("Gallery UI", "every widget the toolkit draws",
            ("Labels", LabelSection.Build),
            ("Controls", ControlSection.Build),
            ("Grid", GridSection.Build),
            ("Sprites", SpriteSection.Build),
            ("Second system", CanvasSection.Build),
            ("Scroll view", ScrollSection.Build));
}
