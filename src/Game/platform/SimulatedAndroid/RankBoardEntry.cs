namespace SimulatedAndroid;

/// <summary>A player's stored line on one board of the simulated rank service.</summary>
public sealed class RankBoardEntry
{
    public string nickname { get; set; } = "";
    public float score { get; set; }
    public float score_ext { get; set; }

    /// <summary>The extra user data the player sent, as text.</summary>
    public string info { get; set; } = "";
}
