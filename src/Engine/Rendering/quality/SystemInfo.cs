namespace Engine.Rendering;

/// <summary>What the running engine's GPU can do. Ours does image passes and render textures everywhere; a host may say otherwise to play a weaker device.</summary>
public static class SystemInfo
{
    public static bool SupportsImageEffects
    {
        get => RenderWorld.Current.SupportsImageEffects;
        set => RenderWorld.Current.SupportsImageEffects = value;
    }

    public static bool SupportsRenderTextures => RenderWorld.Current.SupportsImageEffects;
}
