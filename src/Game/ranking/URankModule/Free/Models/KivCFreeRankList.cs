using UCommonModule.Extension;
using UCommonModule.Models;

namespace URankModule.Free.Models;

/// <summary>The reply of a board read: the entries in order, the player's own and the board's refresh times.</summary>
public sealed class KivCFreeRankList : BaseResult
{
    /// <summary>The player's place before the service named one.</summary>
    public const int NotRanked = 99999;

    public List<KivCFreeRankItem> Ranks { get; } = [];

    public KivCFreeRankItem MyRank { get; private set; } = new() { RankNum = NotRanked };

    public long LastRefreshTime { get; private set; }

    public long NextRefreshTime { get; private set; }

    public int TotalRanks { get; private set; }

    public override void ParseFromJson(Dictionary<string, object?>? map)
    {
        base.ParseFromJson(map);
        if (map.optJson("data") is not { } data) return;
        foreach (var element in data.optArray("list") ?? [])
            if (element is Dictionary<string, object?> entry && KivCFreeRankItem.Parse(entry) is { RankNum: >= 0 } item) Ranks.Add(item);
        if (data.optJson("my_info") is { } mine) MyRank = KivCFreeRankItem.Parse(mine);
        LastRefreshTime = data.optLong("last_flush_time", 0);
        NextRefreshTime = data.optLong("next_flush_time", 0);
        TotalRanks = data.optInt("rank_sum", 0);
    }
}
