namespace Engine.Rendering;

/// <summary>The running engine's baked light pictures.</summary>
public static class LightmapSettings
{
    /// <summary>The scene's lightmaps; assigning installs a new list (the array is kept as given).</summary>
    public static LightmapData[] Lightmaps
    {
        get => RenderWorld.Current.Lightmaps;
        set => RenderWorld.Current.Lightmaps = value ?? [];
    }
}
