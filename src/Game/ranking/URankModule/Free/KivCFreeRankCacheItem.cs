using URankModule.Free.Models;

namespace URankModule.Free;

/// <summary>One board as read so far: entries by place, merged over every page read since its last refresh.</summary>
public sealed class KivCFreeRankCacheItem
{
    /// <summary>The player's place before any reply named one.</summary>
    public const int NotRanked = 9999;

    public string RankType { get; set; } = "";

    public Dictionary<int, KivCFreeRankItem> Ranks { get; } = [];

    public long LastRefreshTime { get; set; }

    public long NextRefreshTime { get; set; }

    public KivCFreeRankItem MyRank { get; set; } = new() { RankNum = NotRanked };

    public int TotalRanks { get; set; }
}
