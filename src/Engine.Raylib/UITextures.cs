using Engine.UI.Drawing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the interface's pictures (atlas pages, pictures drawn in code). A picture is
/// uploaded the first time it is drawn, written again when its version changes, and freed when it
/// has not been drawn for a while. Rows go up in the order the picture keeps them (top row first),
/// which is how the interface's texture coordinates count.
/// </summary>
internal sealed class UITextures : IDisposable
{
    private const int IdleFramesBeforeFree = 600;

    private readonly Dictionary<IUITexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<IUITexture> _idle = [];

    private sealed class Entry(RlTexture texture, int version)
    {
        public RlTexture Texture = texture;
        public int Version = version;
        public int LastUsed;
    }

    /// <summary>The GPU texture id of <paramref name="picture"/>; null when it has no pixels to upload.</summary>
    public uint? Get(IUITexture picture, int frame)
    {
        if (picture.Pixels is not { } pixels || picture.Width <= 0 || picture.Height <= 0 || pixels.Length < picture.Width * picture.Height * 4)
            return null;
        if (!_entries.TryGetValue(picture, out var entry))
            _entries[picture] = entry = new Entry(Upload(picture, pixels), picture.Version);
        else if (entry.Version != picture.Version)
        {
            if (entry.Texture.Width == picture.Width && entry.Texture.Height == picture.Height) Update(entry.Texture, pixels);
            else
            {
                Rl.UnloadTexture(entry.Texture);
                entry.Texture = Upload(picture, pixels);
            }
            entry.Version = picture.Version;
        }
        entry.LastUsed = frame;
        return entry.Texture.Id;
    }

    /// <summary>Frees pictures not drawn for a while (closed screens, rebuilt atlases).</summary>
    public void FreeIdle(int frame)
    {
        _idle.Clear();
        foreach (var (picture, entry) in _entries)
            if (frame - entry.LastUsed > IdleFramesBeforeFree) _idle.Add(picture);
        foreach (var picture in _idle)
        {
            Rl.UnloadTexture(_entries[picture].Texture);
            _entries.Remove(picture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Rl.UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    private static unsafe RlTexture Upload(IUITexture picture, byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            Rl.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static unsafe void Update(RlTexture texture, byte[] pixels)
    {
        fixed (byte* data = pixels) Rl.UpdateTexture(texture, data);
    }
}
