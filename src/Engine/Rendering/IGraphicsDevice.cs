namespace Engine.Rendering;

/// <summary>The GPU work the engine asks of a backend outside the cameras' own drawing.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws <paramref name="source"/> over all of <paramref name="destination"/> (the screen when null) through the material's image shader.</summary>
    void Blit(Texture source, RenderTexture? destination, Material? material);

    /// <summary>Draws one camera at once, outside the frame's own pass over the cameras.</summary>
    void Render(Camera camera);
}
