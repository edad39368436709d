using Engine.UI.Atlases;

/// <summary>One sprite the image lookup found, under its name.</summary>
public class __ImageCache(AtlasSprite sprite, string spriteName)
{
    public AtlasSprite sprite = sprite;
    public string spriteName = spriteName;
}
