using Engine;
using Framework;
using UCommonModule;
using URankModule.Free.Models;

namespace URankModule.Free;

/// <summary>
/// The boards already read, answered locally until each board's next refresh, and a clock aligned
/// with the server's from the last configuration reply. Nothing here is saved: a new run reads again.
/// </summary>
public static class KivCFreeRankCache
{
    private static readonly RunValue<long> _serverTimeOnGotServerConfig = new(0L);
    private static readonly RunValue<float> _gameTimeOnGotServerConfig = new(0f);
    private static readonly RunSlot<Dictionary<string, KivCFreeRankCacheItem>> _cache = new();

    public static long ServerTimeOnGotServerConfig => _serverTimeOnGotServerConfig.Value;

    public static float GameTimeOnGotServerConfig => _gameTimeOnGotServerConfig.Value;

    public static Dictionary<string, KivCFreeRankCacheItem> Cache => _cache.Value ??= new(StringComparer.Ordinal);

    /// <summary>The server's time now: the last configuration's time plus the whole seconds played since it came.</summary>
    public static long CurrentServerTime =>
        ServerTimeOnGotServerConfig + (long)(Time.RealtimeSinceStartup - GameTimeOnGotServerConfig);

    public static void OnGotServerConfig(KivCFreeRankConfig config)
    {
        _serverTimeOnGotServerConfig.Value = config.ServerTime;
        _gameTimeOnGotServerConfig.Value = Time.RealtimeSinceStartup;
    }

    public static bool IsValid(KivCFreeRankCacheItem item) => CurrentServerTime <= item.NextRefreshTime;

    /// <summary>Merges a server reply into its board; a board past its refresh time starts over.</summary>
    public static void Add(string rankType, KivCFreeRankList? list)
    {
        if (list is null || list.Ranks.Count == 0) return;
        if (!Cache.TryGetValue(rankType, out var item)) Cache[rankType] = item = new KivCFreeRankCacheItem();
        (item.RankType, item.NextRefreshTime, item.LastRefreshTime) = (rankType, list.NextRefreshTime, list.LastRefreshTime);
        if (!IsValid(item)) item.Ranks.Clear();
        foreach (var entry in list.Ranks) item.Ranks[entry.RankNum] = entry.Copy();
        item.MyRank = list.MyRank.Copy();
        item.TotalRanks = list.TotalRanks;
    }

    /// <summary>Places <paramref name="startRank"/> on, <paramref name="limit"/> of them, as a reply text; null when any is missing.</summary>
    public static string? GetRanks(string rankType, int startRank, int limit)
    {
        if (Usable(rankType) is not { } item) return null;
        var places = new List<int>();
        for (var place = Math.Max(startRank, 1); place <= Math.Min(startRank + limit - 1, item.TotalRanks); place++)
        {
            if (!item.Ranks.ContainsKey(place)) return null;
            places.Add(place);
        }
        return Reply(item, places);
    }

    /// <summary>
    /// The top three and <paramref name="nearLimit"/> places each side of the player (the board's last
    /// places when the player is not ranked), as a reply text; null when any is missing.
    /// </summary>
    public static string? GetTop3AndNearRanks(string rankType, int nearLimit)
    {
        if (Usable(rankType) is not { } item) return null;
        int[] top = [1, 2, 3];
        if (top.Any(place => !item.Ranks.ContainsKey(place))) return null;

        var mine = item.MyRank.RankNum;
        var (from, to) = IsRanked(mine) ? (mine - nearLimit, mine + nearLimit) : (item.TotalRanks - nearLimit + 1, item.TotalRanks);
        (from, to) = (Math.Max(from, 1), Math.Min(to, item.TotalRanks));
        var places = new List<int>(top);
        for (var place = from; place <= to; place++)
        {
            if (!item.Ranks.ContainsKey(place)) return null;
            if (place > 3) places.Add(place);
        }
        return places.Count < nearLimit ? null : Reply(item, places);
    }

    // The sentinels of a fresh list and a fresh cache item mean "no place yet", as a negative place does;
    // taken as places, they would aim the window far past the board's end.
    private static bool IsRanked(int place) => place >= 0 && place != KivCFreeRankList.NotRanked && place != KivCFreeRankCacheItem.NotRanked;

    private static KivCFreeRankCacheItem? Usable(string rankType)
    {
        if (!Cache.TryGetValue(rankType, out var item)) return null;
        if (IsValid(item)) return item;
        Cache.Remove(rankType);
        return null;
    }

    private static string Reply(KivCFreeRankCacheItem item, List<int> places) => Json.Serialize(new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        ["status"] = 1,
        ["msg"] = "ok",
        ["data"] = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["last_flush_time"] = item.LastRefreshTime,
            ["next_flush_time"] = item.NextRefreshTime,
            ["time"] = CurrentServerTime,
            ["rank_sum"] = item.TotalRanks,
            ["list"] = places.Select(place => (object?)item.Ranks[place].ToJson()).ToList(),
            ["my_info"] = item.MyRank.ToJson(),
        },
    });
}
