/*
 * Decides which units of a pool to request and which ready one to play, from the lists and failure
 * counts its base class keeps. LoaderManager asks NeedCacheNext whether the pool is short, then
 * getNextLoadItems for a batch; checkCanLoad is the test behind both that batch and
 * CheckCanLoadAd. These choices leave the ready, loading and fail lists alone: LoaderManager
 * updates them through the base class.
 */
using KivAdModule.Core;
using KivAdModule.Items;

namespace KivAdModule.Loader;

/// <summary>
/// Loads each pool best eCPM first, a small batch at a time, until its cache holds enough units;
/// a unit that keeps failing is left alone until its pool idles.
/// </summary>
public sealed class Loader_ECPM : ILoader
{
    /// <summary>One network gives up sooner: it throttles apps that keep asking.</summary>
    public const string StrictNetwork = "huaweiad";

    private const int DefaultParameter = 3;
    private const int StrictFailureLimit = 2;

    public int getBatchSize(AdType poolType) => DataHelper.GetInt(PoolKey("batchSize_", poolType), DefaultParameter);

    public int getReadyCacheSize(AdType poolType) => DataHelper.GetInt(PoolKey("readyCacheSize_", poolType), DefaultParameter);

    /// <summary>
    /// True while the unit may still be tried. With the default of 3, counts 0 to 2 pass and the
    /// third failure blocks; the strict network blocks at its second. A success or ResetFailStatus
    /// clears the count.
    /// </summary>
    public bool checkIsFailTimeLimit(AdType poolType, AdDetail unit) =>
        getLoadFailTimes(unit) < (unit.mAdPlat == StrictNetwork ? StrictFailureLimit : DataHelper.GetInt(PoolKey("retryTimes_", poolType), DefaultParameter));

    /// <summary>A banner keeps loading past its daily limit; any other unit needs plays left today.</summary>
    public bool checkCanLoad(AdType poolType, AdDetail unit)
    {
        if (poolType != AdType.Banner && !AdHelper.Instance.isPushItemHasPlayTimeToday(unit)) return false;
        if (isInFailList(poolType, unit) || isInLoadings(poolType, unit) || isInReadyList(poolType, unit)) return false;
        return checkIsFailTimeLimit(poolType, unit);
    }

    public override bool CheckCanLoadAd(AdType poolType) =>
        Items.TryGetValue(poolType, out var units) && units.Exists(unit => checkCanLoad(poolType, unit));

    public override List<AdDetail>? getNextLoadItems(AdType poolType)
    {
        if (!Items.TryGetValue(poolType, out var units) || units.Count == 0) return null;
        var batch = new List<AdDetail>();
        var (size, cache) = (getBatchSize(poolType), getReadyCacheSize(poolType));
        foreach (var unit in units)
        {
            if (!checkCanLoad(poolType, unit)) continue;
            batch.Add(unit);
            // The second test caps a batch at one more than the cache size: size 5 with cache 2
            // stops at 3 units. Units already held are not subtracted. A size of 0 still yields
            // one unit, as the test follows the add.
            if (batch.Count >= size || batch.Count > cache) break;
        }
        LoaderManager.notifyLog(batch.Count > 0 ? poolType + " 存在可请求广告 " + batch[0].mAdUnitID : poolType + " 广告池暂时没有可以缓存的广告");
        return batch;
    }

    /// <summary>A banner or open-screen pool wants one unit at a time; the others fill their cache.</summary>
    public override bool NeedCacheNext(AdType poolType)
    {
        if (!Items.TryGetValue(poolType, out var units) || units.Count == 0) return false;
        // Loading units count as held, so requests in flight are not doubled: with a cache of 3, 1
        // ready + 1 loading asks for more, 2 + 1 does not.
        var held = Count(Readys, poolType) + Count(Loadings, poolType);
        return poolType is AdType.Banner or AdType.OpenScreen ? held == 0 : held < getReadyCacheSize(poolType);
    }

    /// <summary>
    /// Only peeks: addReady keeps the list sorted, so the first unit has the best eCPM, and it
    /// stays listed until RemoveReady.
    /// </summary>
    public override AdDetail? getNextReadyAd(AdType poolType) =>
        Readys.TryGetValue(poolType, out var ready) && ready.Count > 0 ? ready[0] : null;

    public override void printStatus(AdType poolType)
    {
        Blank();
        LoaderManager.notifyLog(">>>>>>>>>> 广告池 {0} 的当前状态开始 <<<<<<<<<<", poolType);
        if (!Items.TryGetValue(poolType, out var units) || units.Count == 0)
        {
            LoaderManager.notifyLog("广告池 {0}没有广告配置数据", poolType);
            return;
        }
        // Each unit gets one line; one never tried lands in the last branch with 0 failures.
        foreach (var unit in units)
        {
            if (isInReadyList(poolType, unit)) LoaderManager.notifyLog("[{0}, {1}, {2}] 缓存成功", unit.mAdPlat, unit.mAdUnitID, unit.mAdUnitECPM);
            else if (isInLoadings(poolType, unit)) LoaderManager.notifyLog("[{0}, {1}, {2}] 缓存中", unit.mAdPlat, unit.mAdUnitID, unit.mAdUnitECPM);
            else
                LoaderManager.notifyLog("[{0}, {1}, {2}] 失败: {3}, 失败列表? {4}", unit.mAdPlat, unit.mAdUnitID, unit.mAdUnitECPM,
                    getLoadFailTimes(unit), isInFailList(poolType, unit));
        }
        if (Count(Readys, poolType) == 0) LoaderManager.notifyLog("广告池{0}没有加载好的广告位", poolType);
        LoaderManager.notifyLog(">>>>>>>>>> 广告池 {0} 的当前状态结束 <<<<<<<<<<", poolType);
        Blank();
    }

    private static void Blank()
    {
        for (var i = 0; i < 3; i++) LoaderManager.notifyLog("");
    }
}
