using Engine.Scenes;
using Engine.UI;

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

    public static void Build()
    {
        var (kit, root) = GalleryKit.Stage("Gallery Helpers UI");

        var title = GalleryKit.Label("Title", root, "[b]Interface gallery[/b]  [8ad4ff]layout and decoration helpers[-]", -620f, 332f, 26f);
        title.Effect = TextEffect.Shadow;

        const float Width = 404f, Gap = 14f, Column = Width + Gap;
        ListSection.Build(kit, kit.Section("Growing lists", root, -Column, 158f, Width, 300f));
        DistributeSection.Build(kit, kit.Section("Distributed grid", root, 0f, 158f, Width, 300f));
        FontEffectSection.Build(kit, kit.Section("Font effects", root, Column, 158f, Width, 300f));
        ButtonSection.Build(kit, kit.Section("Buttons", root, -Column, -182f, Width, 340f));
        ShadowTextSection.Build(kit, kit.Section("Text-length strips", root, 0f, -182f, Width, 340f));
        DelayBadgeSection.Build(kit, kit.Section("Delayed badges", root, Column, -182f, Width, 340f));
    }
}
