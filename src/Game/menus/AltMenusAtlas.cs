using Engine.Content;
using Engine.Core;
using Engine.UI.Atlases;

/// <summary>The alternative menus' sprites, drawn as PNG files in the content's atlas folder and offered to the sprite lookup under its folder.</summary>
public static class AltMenusAtlas
{
    public const string Name = "AltMenus";
    public const string Path = ImageUtil.AtlasFolder + Name;

    public static void Register() => Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        if (AtlasRegistry.Get(Name) is null) AtlasRegistry.LoadFolder(AtlasRegistry.ContentFolder);
        var map = root.AddComponent<AtlasMap>();
        map.SetName(Name);
        if (AtlasRegistry.Get(Name) is not { } atlas) return;
        foreach (var sprite in atlas.SpriteNames.Order(StringComparer.Ordinal)) map.AddSprite(atlas.GetSprite(sprite)!);
    }
}
