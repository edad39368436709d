using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Base of the game's own picture effects on a camera: one material of <see cref="shader"/>,
/// made the first time the effect asks for it and kept.
/// </summary>
public class PostEffectBase : Component, IImageEffect
{
    public Shader? shader;

    protected Material? _material;

    /// <summary>The effect's material, or null while the shader is missing or the device cannot run it.</summary>
    protected Material? _Material
    {
        get
        {
            if (_material is null && shader is not null && Shader.IsSupported(shader) && SystemInfo.SupportsImageEffects)
                _material = new Material(shader) { Name = GetType().Name };
            return _material;
        }
    }

    /// <summary>Whether the renderer may leave the pass out; an effect says so where its settings change nothing.</summary>
    public virtual bool LeavesPictureUnchanged => false;

    /// <summary>Passes the picture through unchanged; effects override it.</summary>
    public virtual void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination);
}
