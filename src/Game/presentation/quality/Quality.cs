using Engine.Core;

/// <summary>
/// The quality level the game runs at, chosen once per run from a stored choice or the device,
/// and its designer values copied into plain properties that size effects and choose scene parts.
/// </summary>
public partial class Quality : Component
{
    /// <summary>Scene switches go through the empty scene and free unused assets first.</summary>
    public bool UnloadAssetsFirstOnLoading { get; set; }

    /// <summary>Wall-impact effects a level keeps at once; the oldest go first.</summary>
    public int MaxWallFx { get; set; } = 20;

    /// <summary>Kill-hit effects a level keeps at once; the oldest go first.</summary>
    public int MaxKillHits { get; set; } = 10;
}
