using System.Globalization;
using UCommonModule;
using UCommonModule.Extension;

namespace URankModule.Free.Models;

/// <summary>One open board: its name, its current period and the rewards by range of places.</summary>
public sealed class KivCFreeRankItemConfig
{
    public string RankType { get; private set; } = "";

    public int CurrentPeriod { get; private set; }

    public long CurrentPeriodStartTime { get; private set; }

    public long CurrentPeriodEndTime { get; private set; }

    /// <summary>Item id to count, for each range of places.</summary>
    public Dictionary<KivCFreeRankLv, Dictionary<int, int>> Rewards { get; } = [];

    public static KivCFreeRankItemConfig Parse(Dictionary<string, object?> map)
    {
        var config = new KivCFreeRankItemConfig
        {
            RankType = map.optString("type", ""),
            CurrentPeriod = map.optInt("cycle_num", 0),
            CurrentPeriodStartTime = map.optLong("cyc_start_time", 0),
            CurrentPeriodEndTime = map.optLong("cyc_end_time", 0),
        };
        foreach (var (name, value) in map.optJson("reward_config") ?? [])
            if (Range(name) is { } range) config.Rewards[range] = value is string text ? Items(text) : [];
        return config;
    }

    // "4" is one place, "4-10" a range; any other name is not a range, and its rewards are skipped.
    // Only a text holding the array carries rewards: an array written in place gives the range none.
    private static KivCFreeRankLv? Range(string name)
    {
        var parts = name.Split('-');
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var start)) return null;
        if (parts.Length == 1) return new KivCFreeRankLv(start, start);
        return int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var end) ? new KivCFreeRankLv(start, end) : null;
    }

    // The value is a text holding an array of "tag_item_count" texts; a malformed one is skipped.
    private static Dictionary<int, int> Items(string text)
    {
        var items = new Dictionary<int, int>();
        if (Json.Deserialize(text) is not List<object?> rewards) return items;
        foreach (var reward in rewards)
        {
            var parts = (Convert.ToString(reward, CultureInfo.InvariantCulture) ?? "").Split('_');
            if (parts.Length >= 3
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item)
                && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
                items[item] = count;
        }
        return items;
    }
}
