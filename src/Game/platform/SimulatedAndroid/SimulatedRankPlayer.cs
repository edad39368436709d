namespace SimulatedAndroid;

/// <summary>One made-up player of a seeded board: the score is where their daily drift starts.</summary>
public sealed class SimulatedRankPlayer
{
    public string uid { get; set; } = "";
    public string nickname { get; set; } = "";
    public float score { get; set; }
}
