namespace Engine.Rendering;

/// <summary>
/// A component on a camera's object that processes the camera's finished picture: it reads
/// <c>source</c> and writes <c>destination</c>, usually with <see cref="Graphics.Blit(Texture, RenderTexture?, Material?)"/>.
/// Enabled effects run in component order, each reading what the one before wrote.
/// </summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture destination);

    /// <summary>
    /// True while the effect's settings would hand the picture on exactly as it came: the
    /// renderer then leaves the effect's pass out, which spares a full-screen pass.
    /// </summary>
    bool LeavesPictureUnchanged => false;
}
