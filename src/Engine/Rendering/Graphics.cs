namespace Engine.Rendering;

/// <summary>Picture operations for image effects. Without a window they do nothing.</summary>
public static class Graphics
{
    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/>, through <paramref name="material"/>'s image shader when given.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (material is not null && !material.Shader.IsImageShader)
            throw new ArgumentException($"{material.Shader.Name} is not an image shader.", nameof(material));
        RenderWorld.Current.Device?.Blit(source, destination, material);
    }
}
