using Engine.Core;

/// <summary>
/// The quality level. For now it only answers the one question scene switches ask: whether to
/// pass through the empty scene first, which no level asks for yet.
/// </summary>
public class Quality : Component
{
    /// <summary>Scene switches go through the empty scene and free unused assets first.</summary>
    public bool UnloadAssetsFirstOnLoading { get; set; }

    /// <summary>How many wall blood splats a level keeps at once; 0 shows none.</summary>
    public int MaxWallFx { get; set; } = 8;

    /// <summary>How many kill bursts a level keeps at once.</summary>
    public int MaxKillHits { get; set; } = 6;

    /// <summary>The share of a level's optional extra characters shown, in percent.</summary>
    public int ExtraCharactersPercent { get; set; } = 100;
}
