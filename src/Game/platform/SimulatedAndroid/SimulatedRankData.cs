using Engine.Assets;

namespace SimulatedAndroid;

/// <summary>
/// The desktop's stand-in for the publisher's rank service: the file its boards are kept in, the board
/// it seeds with made-up players and how their scores drift, and how its answers misbehave.
/// </summary>
public sealed class SimulatedRankData : DataAsset
{
    public const string AssetName = "SimulatedRank";

    /// <summary>The plain file name, in the data directory, holding the boards the players wrote to.</summary>
    public string boardFile { get; set; } = "rank_boards.json";

    /// <summary>The board the made-up players stand on.</summary>
    public string seedBoard { get; set; } = "PVP";

    /// <summary>The day (UTC, yyyy-MM-dd) the seed scores hold; each later day moves them a little.</summary>
    public string seedDay { get; set; } = "2026-01-05";

    /// <summary>The most one seeded score moves in a day, up or down.</summary>
    public float dailyDrift { get; set; } = 20f;

    /// <summary>The range seeded scores stay in.</summary>
    public float minScore { get; set; }

    public float maxScore { get; set; } = 4000f;

    /// <summary>Mixed into every player's drift, so a different seed gives a different history.</summary>
    public int driftSeed { get; set; } = 71;

    public List<SimulatedRankPlayer> players { get; set; } = [];

    /// <summary>Real seconds the service takes to answer.</summary>
    public float answerDelay { get; set; } = 0.4f;

    /// <summary>Share of requests the service answers with a refusal (status 0, no data).</summary>
    public float refusalRate { get; set; }

    /// <summary>Share of requests the service never answers.</summary>
    public float dropRate { get; set; }

    /// <summary>Share of answers that arrive cut short, not readable as JSON.</summary>
    public float malformedRate { get; set; }
}
