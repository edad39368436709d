using Engine.Rendering;
using Engine.UI.Atlases;
using Engine.UI.Drawing;

/// <summary>An avatar drawn in code: a texture the head lists hold that the interface can draw.</summary>
public sealed class AvatarPicture : Texture, IUITexture
{
    private readonly PixelImage _image;

    public AvatarPicture(string name, PixelImage image)
    {
        Name = name;
        _image = image;
    }

    public override int Width => _image.Width;

    public override int Height => _image.Height;

    public int Version => _image.Version;

    public byte[]? Pixels => _image.Pixels;
}
