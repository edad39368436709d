using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A texture whose pixels live in memory, row 0 at the bottom. Reads outside the picture are
/// clamped to its edge. Changes reach the screen after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture, UI.Drawing.IUITexture
{
    private readonly Color[] _pixels;
    private byte[]? _uiBytes;
    private int _uiBytesVersion = -1;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>Counts <see cref="Apply"/> calls, so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>Bilinear read at normalized coordinates, clamped to the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = Math.Clamp(u, 0f, 1f) * (Width - 1);
        var y = Math.Clamp(v, 0f, 1f) * (Height - 1);
        int x0 = (int)x, y0 = (int)y;
        float fx = x - x0, fy = y - y0;
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.Lerp(bottom, top, fy);
    }

    /// <summary>Writes one pixel; writes outside the picture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        _pixels[y * Width + x] = color;
    }

    public Color[] GetPixels() => (Color[])_pixels.Clone();

    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels for a {Width}x{Height} texture, got {pixels.Length}.", nameof(pixels));
        pixels.CopyTo(_pixels);
    }

    /// <summary>The pixels as they are now, for the backend's upload.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    public void Apply() => Version++;

    /// <summary>
    /// The interface draws a texture from RGBA bytes running top down; they are made again only
    /// after an <see cref="Apply"/>, so a picture shown every frame costs nothing more.
    /// </summary>
    byte[]? UI.Drawing.IUITexture.Pixels
    {
        get
        {
            if (_uiBytes is not null && _uiBytesVersion == Version) return _uiBytes;
            var bytes = _uiBytes ?? new byte[Width * Height * 4];
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                {
                    var c = _pixels[(Height - 1 - y) * Width + x];
                    var i = (y * Width + x) * 4;
                    (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
                }
            (_uiBytes, _uiBytesVersion) = (bytes, Version);
            return bytes;
        }
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Filled(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        Array.Fill(texture._pixels, color);
        texture.Apply();
        return texture;
    }

    /// <summary>A texture of a decoded picture; pictures run top to bottom, textures keep row 0 at the bottom.</summary>
    public static Texture2D FromImage(UI.Atlases.PixelImage image)
    {
        var texture = new Texture2D(image.Width, image.Height);
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++) texture._pixels[(image.Height - 1 - y) * image.Width + x] = image.GetPixel(x, y);
        texture.Apply();
        return texture;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
