using Engine.Core;

/// <summary>
/// The quality level. For now it answers whether scene switches pass through the empty scene
/// first (no level asks for it yet), how many impact effects and extra characters a level keeps,
/// and whether render effects run.
/// </summary>
public partial class Quality : Component
{
    /// <summary>Scene switches go through the empty scene and free unused assets first.</summary>
    public bool UnloadAssetsFirstOnLoading { get; set; }

    /// <summary>Wall-impact effects a level keeps at once; the oldest go first.</summary>
    public int MaxWallFx { get; set; } = 20;

    /// <summary>Kill-hit effects a level keeps at once; the oldest go first.</summary>
    public int MaxKillHits { get; set; } = 10;

    /// <summary>Render effects are off on this device: menu glows stay dark.</summary>
    public bool DisableRenderEffects { get; set; }

    /// <summary>The share of a level's optional extra characters shown, in percent.</summary>
    public int ExtraCharactersPercent { get; set; } = 100;
}
