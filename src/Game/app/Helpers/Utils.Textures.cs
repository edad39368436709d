using Engine.UI;
using Engine.UI.Drawing;

public static partial class Utils
{
    /// <summary>Shows the texture and stretches the widget's height to the picture's proportions.</summary>
    public static void MainTextureKeepWidth(TextureWidget widget, IUITexture texture)
    {
        widget.MainTexture = texture;
        var scale = widget.Transform.LocalScale;
        scale.Y = scale.X * texture.Height / texture.Width;
        widget.Transform.LocalScale = scale;
    }

    /// <summary>Shows the texture and stretches the widget's width to the picture's proportions.</summary>
    public static void MainTextureKeekHeight(TextureWidget widget, IUITexture texture)
    {
        widget.MainTexture = texture;
        var scale = widget.Transform.LocalScale;
        scale.X = scale.Y * texture.Width / texture.Height;
        widget.Transform.LocalScale = scale;
    }
}
