namespace Engine.Rendering;

/// <summary>A picture the renderer can sample: pixels made in code or a camera's render target.</summary>
public abstract class Texture
{
    public string Name { get; set; } = string.Empty;

    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>Repeat makes texture scales above one tile the picture; clamp stretches the edge.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Point sampling keeps hard pixel edges; bilinear smooths them.</summary>
    public bool PointFilter { get; set; }
}
