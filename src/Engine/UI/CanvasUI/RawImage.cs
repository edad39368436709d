using Engine.UI.Drawing;

namespace Engine.UI.CanvasUI;

/// <summary>A whole picture of the second system, drawn like a texture widget.</summary>
public class RawImage : TextureWidget
{
    public RawImage()
    {
        RaycastTarget = true;
    }

    public IUITexture? Texture
    {
        get => MainTexture;
        set => MainTexture = value;
    }

    protected override void Awake() => CanvasGraphics.EnsureRect(this);
}
