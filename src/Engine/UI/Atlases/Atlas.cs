/*
 * Maps names to sprites that share one page. AtlasBuilder.Build creates the atlas first and adds
 * the sprites afterwards, because each sprite holds a reference back to its atlas.
 */
namespace Engine.UI.Atlases;

/// <summary>Sprites packed onto one page, found by name (exact, case-sensitive).</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, AtlasSprite> _sprites = new(StringComparer.Ordinal);

    internal Atlas(string name, PixelImage page)
    {
        Name = name;
        Page = page;
    }

    public string Name { get; }

    public PixelImage Page { get; }

    public IEnumerable<string> SpriteNames => _sprites.Keys;

    public int Count => _sprites.Count;

    public AtlasSprite? GetSprite(string? name) =>
        name is not null && _sprites.TryGetValue(name, out var sprite) ? sprite : null;

    /// <summary>
    /// A repeated name keeps the sprite added last.
    /// </summary>
    internal void Add(AtlasSprite sprite) => _sprites[sprite.Name] = sprite;
}
