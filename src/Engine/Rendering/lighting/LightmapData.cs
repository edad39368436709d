namespace Engine.Rendering;

/// <summary>One baked light picture of the scene; renderers multiply it over their colour where their lightmap index points at it.</summary>
public sealed class LightmapData
{
    public Texture2D? LightmapColor { get; set; }
}
