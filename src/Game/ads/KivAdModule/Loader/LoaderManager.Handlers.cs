/*
 * Reacts to the load, play, show and close events that startInit subscribes to once per run. A
 * load result takes the unit off the loading list and records success or failure, then LoadNext
 * decides whether the pool asks for more. A play result counts the play and spends the unit but
 * loads nothing; the close event starts that pass. The handlers share the loader's lists and
 * loadTimeoutTimers, which startLoad fills.
 */
using KivAdModule.Basic;
using KivAdModule.Core;

namespace KivAdModule.Loader;

/// <summary>What the loader does with each ad event: keep loaded units, count plays and load again.</summary>
public static partial class LoaderManager
{
    private static void OnLoadResult(bool success, EventData data)
    {
        var pool = data.poolType;
        var unit = PushDataManager.findAdDetail(pool, data.channel, data.unit);
        if (unit is not null && success)
        {
            loader.addReady(pool, unit);
            if (pool == AdType.Banner) BannerController.onBannerLoaded();
            else Plat.SendKivLog(data.channel, pool, 0, "loaded", data.unit);
        }
        else
        {
            Plat.SendKivLog(data.channel, pool, 0, data.code.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + data.message, data.unit);
        }
        // Without this stop, OnLoadTimeout would later record a failure for a load that has
        // already been answered.
        if (unit is not null && loadTimeoutTimers.Remove(unit.mAdUnitID, out var timer))
        {
            notifyLog("[{0}, {1}, {2}], 加载结果{3} 取消加载超时等待", unit.mAdPlat, unit.mAdUnitType, unit.mAdUnitID, success);
            timer.Stop();
        }
        // Must come before LoadNext, because NeedCacheNext counts a loading unit as held. With a
        // cache size of 3 and the third unit just failed, 2 ready + 1 loading would read as full
        // and no load would follow. A null unit is ignored here, yet its pool still gets the next
        // pass.
        loader.loadResult(success, pool, unit);
        if (pool == AdType.OpenScreen) notifyLog("开屏广告不尝试重新加载");
        else LoadNext(pool, data.channel);
        loader.printStatus(pool);
    }

    private static void LoadNext(AdType pool, string network)
    {
        if (!loader.NeedCacheNext(pool))
        {
            notifyLog("广告池{0}, 不需要加载广告", pool);
            return;
        }
        if (loader.CheckCanLoadAd(pool))
        {
            startLoad(pool, "startInit > loadCB > NeedCacheNext > CheckCanLoadAd");
            return;
        }
        notifyLog("当前没有可以加载的广告， 等1分钟之后进行重新尝试");
        // Either way the retry comes a minute later: nothing is loadable now, so startLoad gets an
        // empty batch and sets its own 60 s wait.
        if (network == Loader_ECPM.StrictNetwork) startLoad(pool, "startInit > loadCB > huaweiad");
        else GHandler.WaitForMillSeconds(WaitMilliseconds, () => startLoad(pool, "startInit > loadCB > wait60"));
    }

    private static void OnPlayResult(bool success, int position, EventData data)
    {
        var pool = data.poolType;
        var name = __InternalHelper.getAdName(pool);
        var unit = PushDataManager.findAdDetail(pool, data.channel, data.unit);
        var outcome = unit is not null && success ? "PlaySuccess" : "PlayFail";
        Plat.SendFirebaseLog(name + outcome, data.channel);
        Plat.SendFirebaseLog(name + outcome + "_" + data.channel, "");
        Plat.SendFacebookLog(name + outcome, data.channel);
        if (unit is not null && success)
        {
            Plat.SendKivLog(data.channel, pool, position, "1", data.unit);
            VideoEvents.sendEventLogs(data.channel, pool);
        }
        else
        {
            Plat.SendKivLog(data.channel, pool, position, data.code.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + data.message, data.unit);
        }
        if (unit is null)
        {
            loader.printStatus(pool);
            return;
        }
        var helper = AdHelper.Instance;
        if (success)
        {
            helper.AddAdPlayedTimesToDayAtPosition(position);
            helper.AddPushItemAlreadyPlayTimesToday(unit);
        }
        // Played or not, a shown unit is spent: the network wants it loaded again.
        if (pool != AdType.Banner) loader.RemoveReady(pool, unit);
        notifyLog("[{0}, {1}, {2}, {3}] 播放成功, 已播放次数为: {4} / {5}", pool, unit.mAdPlat, unit.mAdUnitID, unit.mAdUnitECPM,
            helper.GetPushItemAlreadyPlayTimesToday(unit), unit.mAdUnitLimit);
        loader.printStatus(pool);
    }

    private static void OnShow(int position, EventData data) =>
        Plat.SendKivLog(data.channel, data.poolType, position, __InternalHelper.getAdName(data.poolType), data.unit);

    private static void OnClose(int position, EventData data)
    {
        // Relies on OnPlayResult having taken the played unit off the ready list. A ready banner
        // is not taken off, so its pool still holds one and asks for nothing.
        if (data.poolType != AdType.OpenScreen && loader.NeedCacheNext(data.poolType))
            startLoad(data.poolType, "startInit > CloseEvent NeedCacheNext");
    }
}
