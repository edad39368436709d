using Engine.Maths;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>A whole picture (or the <see cref="UvRect"/> part of it) stretched over the widget, tinted by its colour.</summary>
public class TextureWidget : Widget
{
    public IUITexture? MainTexture { get; set; }

    /// <summary>The part of the picture shown, in texture coordinates from its top left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Fill(WidgetGeometry geometry)
    {
        if (MainTexture is null) return;
        geometry.Quad(LocalRect, Color, MainTexture, UvRect);
    }
}
