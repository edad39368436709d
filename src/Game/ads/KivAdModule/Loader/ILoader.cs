using System.Globalization;
using Engine;
using KivAdModule.Basic;
using KivAdModule.Core;
using KivAdModule.Items;

namespace KivAdModule.Loader;

/// <summary>
/// What the loader knows of every pool: the units ready to show, loading, or failed in the last
/// 30 s, and each unit's failures. The loading rules themselves are the subclass's.
/// </summary>
public abstract class ILoader
{
    private const long FailListMilliseconds = 30000;

    private Dictionary<AdType, List<AdDetail>> _items = [];

    public readonly Dictionary<AdType, List<AdDetail>> Readys = [];
    public readonly Dictionary<AdType, List<AdDetail>> Fails = [];
    public readonly Dictionary<AdType, List<AdDetail>> Loadings = [];

    /// <summary>Each unit's latest failure, in whole seconds of the local clock.</summary>
    public readonly Dictionary<AdDetail, long> failTimeMap = [];

    /// <summary>Failures since the last success or reset, by network + "_" + unit id.</summary>
    public readonly Dictionary<string, int> LoadFailTimesMap = new(StringComparer.Ordinal);

    /// <summary>The loader's copy of the configured pools, taken again whenever it is empty.</summary>
    public Dictionary<AdType, List<AdDetail>> Items
    {
        get
        {
            if (_items.Count == 0) _items = PushDataManager.copyAds();
            return _items;
        }
    }

    public static long NowSeconds => Time.Now.Ticks / TimeSpan.TicksPerSecond;

    public abstract List<AdDetail>? getNextLoadItems(AdType poolType);

    public abstract AdDetail? getNextReadyAd(AdType poolType);

    public abstract bool NeedCacheNext(AdType poolType);

    public abstract bool CheckCanLoadAd(AdType poolType);

    public abstract void printStatus(AdType poolType);

    /// <summary>Keeps a loaded unit ready, best eCPM first; a unit without plays left today is not kept.</summary>
    public void addReady(AdType poolType, AdDetail unit)
    {
        if (!AdHelper.Instance.isPushItemHasPlayTimeToday(unit)) return;
        var ready = ListOf(Readys, poolType);
        ready.Add(unit);
        ready.Sort(static (a, b) => b.mAdUnitECPM.CompareTo(a.mAdUnitECPM));
    }

    /// <summary>Takes a played unit out of the ready list; true while others stay ready.</summary>
    public bool RemoveReady(AdType poolType, AdDetail unit)
    {
        if (!Readys.TryGetValue(poolType, out var ready)) return false;
        ready.Remove(unit);
        return ready.Count > 0;
    }

    public void AddLoading(AdType poolType, AdDetail unit)
    {
        var loading = ListOf(Loadings, poolType);
        if (!loading.Contains(unit)) loading.Add(unit);
    }

    public void loadResult(bool result, AdType poolType, AdDetail? unit)
    {
        if (unit is null) return;
        failTimeMap.Remove(unit);
        if (Loadings.TryGetValue(poolType, out var loading)) loading.Remove(unit);
        var key = FailKey(unit);
        if (result)
        {
            LoadFailTimesMap.Remove(key);
            LoaderManager.notifyLog("{0}, 加载成功[{1}, {2}]， 清除失败次数", key, poolType, unit.mAdUnitType);
            if (Fails.TryGetValue(poolType, out var failed)) failed.Remove(unit);
            return;
        }
        var count = getLoadFailTimes(unit) + 1;
        LoadFailTimesMap[key] = count;
        LoaderManager.notifyLog("{0}, 加载失败[{1}, {2}]， 当前失败次数为: {3}", key, poolType, unit.mAdUnitType, count);
        failTimeMap[unit] = NowSeconds;
        var fails = ListOf(Fails, poolType);
        if (!fails.Contains(unit)) fails.Add(unit);
        // The count stays: only the short skip ends here.
        GHandler.WaitForMillSeconds(FailListMilliseconds, () =>
        {
            if (!fails.Remove(unit)) return;
            LoaderManager.notifyLog("[{0}, {1}]失败30s, 被移除失败列表", unit.mAdUnitType, unit.mAdUnitID);
        });
    }

    /// <summary>
    /// Frees the units that reached their failure limit once their pool has held nothing ready and
    /// nothing loading for the reset delay, so a network that recovers is tried again.
    /// </summary>
    public void ResetFailStatus()
    {
        var delay = GetResetDelay();
        if (delay <= 0) return;
        var now = NowSeconds;
        foreach (var (unit, failedAt) in failTimeMap.ToList())
        {
            var pool = unit.mPoolType;
            if (Count(Readys, pool) > 0 || Count(Loadings, pool) > 0 || now - failedAt < delay * 60L) continue;
            failTimeMap.Remove(unit);
            LoadFailTimesMap.Remove(FailKey(unit));
            if (Fails.TryGetValue(pool, out var failed)) failed.Remove(unit);
            Log.Info("可重新加载: " + FailKey(unit));
        }
    }

    /// <summary>Minutes a pool must idle before its blocked units are tried again.</summary>
    public int GetResetDelay() => DataHelper.GetInt("resetDelay", 5);

    public bool isInLoadings(AdType poolType, AdDetail unit) => Loadings.TryGetValue(poolType, out var list) && list.Contains(unit);

    public bool isInFailList(AdType poolType, AdDetail unit) => Fails.TryGetValue(poolType, out var list) && list.Contains(unit);

    public bool isInReadyList(AdType poolType, AdDetail unit) => Readys.TryGetValue(poolType, out var list) && list.Contains(unit);

    public int getLoadFailTimes(AdDetail unit) => LoadFailTimesMap.GetValueOrDefault(FailKey(unit));

    public long getLastLoadFailTime(AdDetail unit) => failTimeMap.TryGetValue(unit, out var at) ? at : -1;

    protected static int Count(Dictionary<AdType, List<AdDetail>> lists, AdType poolType) =>
        lists.TryGetValue(poolType, out var list) ? list.Count : 0;

    protected static string PoolKey(string prefix, AdType poolType) => prefix + ((int)poolType).ToString(CultureInfo.InvariantCulture);

    private static string FailKey(AdDetail unit) => unit.mAdPlat + "_" + unit.mAdUnitID;

    private static List<AdDetail> ListOf(Dictionary<AdType, List<AdDetail>> lists, AdType poolType)
    {
        if (!lists.TryGetValue(poolType, out var list)) lists[poolType] = list = [];
        return list;
    }
}
