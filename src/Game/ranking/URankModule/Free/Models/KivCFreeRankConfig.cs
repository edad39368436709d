using UCommonModule.Extension;
using UCommonModule.Models;

namespace URankModule.Free.Models;

/// <summary>The reply of the configuration request: the open boards and the server's clock.</summary>
public sealed class KivCFreeRankConfig : BaseResult
{
    public List<KivCFreeRankItemConfig> OpenRanks { get; } = [];

    /// <summary>The server's time of the reply, in seconds.</summary>
    public long ServerTime { get; private set; }

    public override void ParseFromJson(Dictionary<string, object?>? map)
    {
        base.ParseFromJson(map);
        if (map.optJson("data") is not { } data) return;
        ServerTime = data.optLong("time", 0);
        foreach (var element in data.optArray("list") ?? [])
            if (element is Dictionary<string, object?> board && KivCFreeRankItemConfig.Parse(board) is { RankType.Length: > 0 } config)
                OpenRanks.Add(config);
    }
}
