using Engine.Content;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Gives materials their textures by resource name when the scene starts, so a scene can ship
/// without holding every big picture itself.
/// </summary>
public partial class SoftLinkTexture : Component
{
    [Serialized] private Link[] _softLinks = [];

    public Link[] SoftLinks { get => _softLinks; set => _softLinks = value; }

    protected override void Start()
    {
        foreach (var link in _softLinks)
        {
            if (link._material is not { } material) continue;
            material.SetTexture(link._shaderParam, Resources.Load<Texture>(link._textureName));
        }
    }
}
