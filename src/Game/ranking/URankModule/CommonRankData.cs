namespace URankModule;

/// <summary>A rank board as answered: the player's own entry, the entries in answer order and the board's period.</summary>
public sealed class CommonRankData
{
    /// <summary>The requesting player's entry; null when the answer has none.</summary>
    public CommonRankItem? myRank;

    public List<CommonRankItem> ranks = [];
    public int period;

    /// <summary>The next settlement as the service sends it.</summary>
    public long nextSettleTime;

    /// <summary>The answer text as received.</summary>
    public string data = "";
}
