namespace Engine.Rendering;

/// <summary>Switches of the drawing state that outlast one draw.</summary>
public static class GL
{
    /// <summary>Front and back faces swap while set: what a mirror camera draws is wound the other way.</summary>
    public static bool InvertCulling
    {
        get => RenderWorld.Current.InvertCulling;
        set => RenderWorld.Current.InvertCulling = value;
    }
}
