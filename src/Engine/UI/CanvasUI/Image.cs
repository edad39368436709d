namespace Engine.UI.CanvasUI;

/// <summary>A sprite of the second system: sprite, colour, touch flag and fill amount, drawn and touched like any sprite widget.</summary>
public class Image : SpriteWidget
{
    public Image()
    {
        RaycastTarget = true;
    }

    protected override void Awake() => CanvasGraphics.EnsureRect(this);
}
