using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Atlases;

/// <summary>
/// Shows the home picture of the player's top region on the widget beside it. The picture comes
/// from the region's content bundle, so it appears once that bundle is loaded, and changes when
/// the player reaches a new region.
/// </summary>
public sealed class RegionHomePicture : Component
{
    private TextureWidget? _widget;
    private RegionData? _shown;

    protected override void Awake()
    {
        _widget = GetComponent<TextureWidget>();
        if (_widget is not null) _widget.Enabled = false;
    }

    protected override void Update()
    {
        if (_widget is null || global::App.User?.Regions.Top is not { } region) return;
        if (region == _shown) return;
        if (region.HomePicture is not Texture2D picture) return;
        _shown = region;
        _widget.MainTexture = ToImage(picture);
        _widget.Enabled = true;
    }

    // Bundle pictures load as textures, bottom row first; the interface draws images, top row first.
    internal static PixelImage ToImage(Texture2D texture)
    {
        var image = new PixelImage(texture.Width, texture.Height);
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++) image.SetPixel(x, texture.Height - 1 - y, texture.GetPixel(x, y));
        return image;
    }
}
