using Engine.Maths;

namespace Engine.UI.Atlases;

/// <summary>One named picture inside an atlas page, in page pixels from the page's top left.</summary>
public sealed class AtlasSprite(Atlas atlas, string name, int x, int y, int width, int height, SpriteBorder border)
{
    public Atlas Atlas { get; } = atlas;

    public string Name { get; } = name;

    public int X { get; } = x;

    public int Y { get; } = y;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public SpriteBorder Border { get; } = border;

    /// <summary>The sprite's place on the page as texture coordinates (0..1 from the top left).</summary>
    public Rect Uv => new(
        X / (float)Atlas.Page.Width,
        Y / (float)Atlas.Page.Height,
        Width / (float)Atlas.Page.Width,
        Height / (float)Atlas.Page.Height);
}
