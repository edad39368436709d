using Engine.Content;
using Engine.Core;
using Engine.UI.Atlases;
using Framework;

/// <summary>
/// The alternative menus' sprites, drawn as PNG files in the content's atlas folder. The sprite
/// lookup finds them in its folder of atlases through a resource provider the alternative menus
/// add to their run, so other scenes' lookups never see them.
/// </summary>
public sealed class AltMenusAtlas : IResourceProvider
{
    public const string Name = "AltMenus";

    private const string TemplatePath = "UIPrefabs/AltMenusAtlas";

    private static readonly RunFlag _added = new();

    /// <summary>Offers the atlas to the sprite lookup for the rest of the run; later calls change nothing.</summary>
    public static void AddToRun()
    {
        if (_added.IsSet) return;
        _added.Set();
        Templates.Register(TemplatePath, Build);
        Resources.AddProvider(new AltMenusAtlas());
    }

    public object? Find(string path) => null;

    public IEnumerable<object> FindAll(string folder) =>
        folder == ImageUtil.AtlasFolder.TrimEnd('/') && Templates.Get(TemplatePath) is { } atlas ? [atlas] : [];

    private static void Build(SceneObject root)
    {
        if (AtlasRegistry.Get(Name) is null) AtlasRegistry.LoadFolder(AtlasRegistry.ContentFolder);
        var map = root.AddComponent<AtlasMap>();
        map.SetName(Name);
        if (AtlasRegistry.Get(Name) is not { } atlas) return;
        foreach (var sprite in atlas.SpriteNames.Order(StringComparer.Ordinal)) map.AddSprite(atlas.GetSprite(sprite)!);
    }
}
