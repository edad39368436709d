using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;
using Texture = Engine.Rendering.Texture;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures and render targets. Pixel rows go up in memory in
/// the order the engine keeps them (row 0 at the bottom), as OpenGL samples them.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture2D, (int Version, RlTexture Texture)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> _released = [];

    /// <summary>The sampling side of any engine texture; a white pixel for none.</summary>
    public RlTexture Get(Texture? texture) => texture switch
    {
        Texture2D t => Upload(t),
        RenderTexture r => Target(r).Texture,
        _ => White,
    };

    public RlTexture White { get; } = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private RenderTexture? _window;

    /// <summary>
    /// A render texture that stands for the window, so an image pass can write the finished
    /// picture to the screen directly. It is only ever a destination: image passes draw into it
    /// as they draw to the screen, and it has no picture of its own to sample.
    /// </summary>
    public RenderTexture Window(int width, int height)
    {
        if (_window is null || _window.Width != width || _window.Height != height) _window = new RenderTexture(width, height, 0) { Name = "Window" };
        return _window;
    }

    /// <summary>Whether <paramref name="texture"/> is the window's stand-in from <see cref="Window"/>.</summary>
    public bool IsWindow(RenderTexture? texture) => texture is not null && ReferenceEquals(texture, _window);

    /// <summary>The render target of a render texture, made on first use (again after a release).</summary>
    public RenderTexture2D Target(RenderTexture texture)
    {
        if (IsWindow(texture)) throw new InvalidOperationException("The window is drawn to directly, not through a render target.");
        if (texture.IsReleased && _targets.Remove(texture, out var stale)) Rl.UnloadRenderTexture(stale);
        texture.Revive();
        if (_targets.TryGetValue(texture, out var target)) return target;
        target = Rl.LoadRenderTexture(texture.Width, texture.Height);
        Apply(target.Texture, texture);
        _targets[texture] = target;
        return target;
    }

    /// <summary>Frees the targets of released render textures.</summary>
    public void FreeReleased()
    {
        _released.Clear();
        foreach (var texture in _targets.Keys)
            if (texture.IsReleased) _released.Add(texture);
        foreach (var texture in _released)
        {
            Rl.UnloadRenderTexture(_targets[texture]);
            _targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var (_, t) in _textures.Values) Rl.UnloadTexture(t);
        foreach (var t in _targets.Values) Rl.UnloadRenderTexture(t);
        _textures.Clear();
        _targets.Clear();
    }

    private unsafe RlTexture Upload(Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var known) && known.Version == texture.Version) return known.Texture;
        var bytes = new byte[texture.Width * texture.Height * 4];
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = pixels[i].R8;
            bytes[i * 4 + 1] = pixels[i].G8;
            bytes[i * 4 + 2] = pixels[i].B8;
            bytes[i * 4 + 3] = pixels[i].A8;
        }
        fixed (byte* data = bytes)
        {
            if (_textures.TryGetValue(texture, out known) && known.Texture.Width == texture.Width && known.Texture.Height == texture.Height)
            {
                Rl.UpdateTexture(known.Texture, data);
                _textures[texture] = (texture.Version, known.Texture);
                return known.Texture;
            }
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var uploaded = Rl.LoadTextureFromImage(image);
            Apply(uploaded, texture);
            _textures[texture] = (texture.Version, uploaded);
            return uploaded;
        }
    }

    private static void Apply(RlTexture gpu, Texture texture)
    {
        Rl.SetTextureWrap(gpu, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Rl.SetTextureFilter(gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
    }
}
