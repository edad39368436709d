using Engine.Core;
using Engine.UI.Atlases;

/// <summary>The list of sprites an atlas template offers to <see cref="ImageUtil"/>, under the atlas's name.</summary>
public class AtlasMap : Component
{
    public string mAtalsName = "";
    public List<AtlasSprite?> spriteList = [];

    public List<AtlasSprite?> Sprites => spriteList;

    public void AddSprite(AtlasSprite sp) => spriteList.Add(sp);

    public AtlasSprite? GetSpriteByName(string name) => spriteList.Find(s => s is not null && s.Name == name);

    public void SetName(string atlasName) => mAtalsName = atlasName;
}
