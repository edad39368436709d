using Engine.Core;

/// <summary>
/// The quality level. For now it only answers the one question scene switches ask: whether to
/// pass through the empty scene first, which no level asks for yet.
/// </summary>
public class Quality : Component
{
    /// <summary>Scene switches go through the empty scene and free unused assets first.</summary>
    public bool UnloadAssetsFirstOnLoading { get; set; }

    /// <summary>Render effects are off on this device: menu glows stay dark.</summary>
    public bool DisableRenderEffects { get; set; }
}
