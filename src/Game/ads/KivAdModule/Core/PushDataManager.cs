using System.Text;
using Engine;
using Framework;
using KivAdModule.Items;

namespace KivAdModule.Core;

/// <summary>
/// The parsed ad configuration of this run: the interstitial controls by position, the units of each
/// pool (best eCPM first once sorted) and each pool's position control.
/// </summary>
public static class PushDataManager
{
    private static readonly RunSlot<Dictionary<int, AdCoverParam>> _convertParams = new();
    private static readonly RunSlot<Dictionary<AdType, List<AdDetail>>> _adMap = new();
    private static readonly RunSlot<Dictionary<AdType, string>> _posControl = new();

    public static Dictionary<int, AdCoverParam> mConvertParams => _convertParams.Value ??= [];

    public static Dictionary<AdType, List<AdDetail>> mAdMap => _adMap.Value ??= [];

    public static Dictionary<AdType, string> mPosControl => _posControl.Value ??= [];

    /// <summary>Keeps the control under its position; a later one of the same position replaces it.</summary>
    public static void addConvertItem(AdCoverParam? convert)
    {
        if (convert is not null) mConvertParams[convert.position] = convert;
    }

    /// <summary>A pool seen before gets the units appended; either way its position control becomes <paramref name="pos"/>.</summary>
    public static void addAdPoolDatas(AdType poolType, List<AdDetail> items, string pos)
    {
        if (mAdMap.TryGetValue(poolType, out var pool)) pool.AddRange(items);
        else mAdMap[poolType] = items;
        mPosControl[poolType] = pos;
    }

    /// <summary>Orders every pool by eCPM, highest first, and logs the order.</summary>
    public static void sort()
    {
        foreach (var (pool, units) in mAdMap)
        {
            units.Sort(static (a, b) => b.mAdUnitECPM.CompareTo(a.mAdUnitECPM));
            var text = new StringBuilder("广告池[").Append(pool).Append("]的排序为： ");
            foreach (var unit in units) text.Append('\n').Append('\t').Append(unit);
            LogHelper.logI(text.ToString());
        }
    }

    public static AdCoverParam? findConvertParam(int position) => mConvertParams.GetValueOrDefault(position);

    /// <summary>The pool's position control, trimmed; empty when it has none.</summary>
    public static string getPosStr(AdType type) => mPosControl.TryGetValue(type, out var pos) ? pos.Trim() : "";

    public static bool HasData() => mAdMap.Count > 0;

    /// <summary>A new list per pool holding the same units: the loader's working copy.</summary>
    public static Dictionary<AdType, List<AdDetail>> copyAds() => mAdMap.ToDictionary(p => p.Key, p => new List<AdDetail>(p.Value));

    /// <summary>The first unit of the pool with that network and unit id.</summary>
    public static AdDetail? findAdDetail(AdType poolType, string plat, string unit) =>
        mAdMap.TryGetValue(poolType, out var units) ? units.Find(u => u.mAdPlat == plat && u.mAdUnitID == unit) : null;

    /// <summary>
    /// Whether the pool may still play today: an interstitial position needs its control and plays left
    /// under its limit; then at least one unit of the pool must have plays left.
    /// </summary>
    public static bool checkCanPlayToday(int pos, AdType poolType)
    {
        if (!mAdMap.TryGetValue(poolType, out var units) || units.Count == 0) return false;
        if (poolType == AdType.AD)
        {
            if (findConvertParam(pos) is not { } param) return false;
            if (AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(pos) >= param.maxPlayTimeOneDay) return false;
        }
        return units.Exists(AdHelper.Instance.isPushItemHasPlayTimeToday);
    }
}
