namespace SimulatedAndroid;

/// <summary>One named board of the simulated rank service: the lines players wrote and their PVP archives.</summary>
public sealed class RankBoard
{
    public Dictionary<string, RankBoardEntry> entries { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Each player's PVP archive, as the JSON text they set.</summary>
    public Dictionary<string, string> archives { get; set; } = new(StringComparer.Ordinal);
}
