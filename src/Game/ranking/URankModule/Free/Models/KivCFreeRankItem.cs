using UCommonModule.Extension;

namespace URankModule.Free.Models;

/// <summary>One board entry: the 1-based place, the score, the player and the free text stored with the score.</summary>
public sealed class KivCFreeRankItem
{
    public int RankNum { get; set; }

    public int Score { get; set; }

    public string Uid { get; set; } = "";

    public string Ext { get; set; } = "";

    /// <summary>An entry object as the service writes it; a missing place reads -1.</summary>
    public static KivCFreeRankItem Parse(Dictionary<string, object?> map) => new()
    {
        RankNum = map.optInt("rank", -1),
        Uid = map.optString("uid", ""),
        Score = map.optInt("score", 0),
        Ext = map.optString("ext", ""),
    };

    /// <summary>The entry in the service's own form, for answers built from the cache.</summary>
    public Dictionary<string, object?> ToJson() => new(StringComparer.Ordinal)
    {
        ["rank"] = RankNum,
        ["uid"] = Uid,
        ["score"] = Score,
        ["ext"] = Ext,
    };

    public KivCFreeRankItem Copy() => new() { RankNum = RankNum, Score = Score, Uid = Uid, Ext = Ext };
}
