using Engine.Scenes;

namespace Samples.Gallery;

/// <summary>
/// The interface gallery's second page (not part of the game): the game's own layout and
/// decoration helpers on six cards: lists that grow with their children, a distributed grid,
/// gradient, outlined and shadowed text, pulsing and pressed buttons, text-length strips and
/// delayed badges.
/// </summary>
public static class UIGalleryHelpersScene
{
    public const string Name = "UIGalleryHelpers";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build() =>
        GalleryKit.Page("Gallery Helpers UI", "layout and decoration helpers",
            ("Growing lists", ListSection.Build),
            ("Distributed grid", DistributeSection.Build),
            ("Font effects", FontEffectSection.Build),
            ("Buttons", ButtonSection.Build),
            ("Text-length strips", ShadowTextSection.Build),
            ("Delayed badges", DelayBadgeSection.Build));
}
