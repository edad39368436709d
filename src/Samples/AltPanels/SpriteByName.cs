using Engine.Core;
using Engine.UI.CanvasUI;

namespace Samples.AltPanels;

/// <summary>Takes its image's picture by sprite name from the atlas folder when it first shows.</summary>
internal sealed class SpriteByName : Component
{
    public string spriteName = "";

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) ImageUtil.SetSprite(image, spriteName);
    }
}
