namespace Engine.Rendering;

/// <summary>
/// A picture a camera draws into (the scope, the kill cam) that can then be shown like any
/// texture. The backend makes the GPU target on first use and frees it after <see cref="Release"/>.
/// </summary>
public sealed class RenderTexture : Texture, UI.Drawing.IUITexture
{
    private static readonly List<RenderTexture> _pool = [];

    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        Width = width;
        Height = height;
        Depth = depth;
        WrapMode = TextureWrapMode.Clamp;
    }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>The pixels live on the GPU only: the interface draws the backend's own target.</summary>
    public int Version => 0;

    public byte[]? Pixels => null;

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int Depth { get; }

    /// <summary>Set by <see cref="Release"/>; a released texture is made again if it is drawn into.</summary>
    public bool IsReleased { get; private set; }

    private bool InPool { get; set; }

    /// <summary>Frees the GPU target; the texture may be used again, which makes a new one.</summary>
    public void Release() => IsReleased = true;

    /// <summary>Marks a released texture as in use again (the backend calls this when it draws into it).</summary>
    public void Revive() => IsReleased = false;

    /// <summary>A scratch texture of that size for image passes; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 0)
    {
        lock (_pool)
        {
            // A plain loop: a predicate would capture the size and be allocated on every pass of every effect.
            for (var index = 0; index < _pool.Count; index++)
            {
                var found = _pool[index];
                if (found.Width != width || found.Height != height || found.Depth != depth) continue;
                _pool.RemoveAt(index);
                found.InPool = false;
                return found;
            }
        }
        return new RenderTexture(width, height, depth);
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || texture.InPool) return;
        lock (_pool)
        {
            texture.InPool = true;
            _pool.Add(texture);
        }
    }
}
