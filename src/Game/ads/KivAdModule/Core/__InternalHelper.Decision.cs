using Engine;
using Engine.Maths;
using KivAdModule.Basic;
using KivAdModule.Items;
using KivAdModule.Loader;

namespace KivAdModule.Core;

public static partial class __InternalHelper
{
    /// <summary>
    /// The checks in order; the first that refuses answers the caller false before the request
    /// returns. Every request is answered exactly once, also when the decision itself breaks.
    /// </summary>
    private static AdStatus Decide(int position, AdType poolType, Action<AdDetail> place, Action<bool>? callback, out string reason, out string network)
    {
        (reason, network) = ("", "");
        var answered = false;
        void Answer(bool result)
        {
            if (answered) return;
            answered = true;
            callback?.Invoke(result);
        }
        AdStatus Refuse(string why, AdStatus status, ref string reasonOut)
        {
            reasonOut = why;
            Answer(false);
            return status;
        }
        Action<bool> answerOnce = Answer;
        var state = State;
        string? key = null;
        try
        {
            if (!PushDataManager.HasData()) return Refuse("no_data", AdStatus.NO_CONFIG, ref reason);
            if (state.playStatusMap.GetValueOrDefault(poolType)) return Refuse("playing", AdStatus.PLAYING, ref reason);
            var param = PushDataManager.findConvertParam(position);
            var played = AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(position);
            // Greater than, not at: a controlled position plays its limit and one more a day.
            if (param is not null && played > param.maxPlayTimeOneDay)
            {
                LogHelper.logI("位置{0} 今日播放次数已超过上限{1} / {2}， 不播放广告", position, played, param.maxPlayTimeOneDay);
                return Refuse("limit", AdStatus.PALY_TIMES_LIMIT, ref reason);
            }
            if (poolType == AdType.AD)
            {
                if (VIP) return Refuse("vip", AdStatus.VIP, ref reason);
                if (param is null)
                {
                    LogHelper.logI("位置{0} 没有配置高级选项， 不播放插屏", position);
                    return Refuse("no_advance", AdStatus.NO_ADVANCE, ref reason);
                }
                var roll = Rand.Range(1, 101);
                if (roll > param.mPushRate)
                {
                    LogHelper.logI("位置{0} 今日已播放{1} / {2}次， 概率控制不播放插屏{3} -> {4}", position, played, param.maxPlayTimeOneDay, roll, param.mPushRate);
                    return Refuse("no_rate", AdStatus.RATE_SKIP, ref reason);
                }
                LogHelper.logI("位置{0} 今日已播放{1} / {2}次， 概率通过{3} -> {4}, 播放插屏", position, played, param.maxPlayTimeOneDay, roll, param.mPushRate);
            }
            if (LoaderManager.getReadyAd(poolType) is not { } unit)
            {
                var status = Refuse("no_ready", AdStatus.NO_READY, ref reason);
                LoaderManager.notifyLog("no ready");
                return status;
            }
            key = getAdDetailKey(unit);
            // A unit shown again before its result came: the earlier caller will hear nothing more.
            if (state.callMap.Remove(key, out var pending)) pending(false);
            state.callMap[key] = answerOnce;
            state.PosMap[unit.mAdPlat + "_" + unit.mAdUnitID] = position;
            place(unit);
            if (poolType == AdType.Banner) BannerController.doCheckReplace(unit);
            Plat.ShowAd(position, poolType, unit);
            (network, reason) = (unit.mAdPlat, "play");
            state.playStatusMap[poolType] = true;
            GHandler.WaitForMillSeconds(PlayingMilliseconds, () => state.playStatusMap[poolType] = false);
            return AdStatus.PLAYING;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            if (key is not null && state.callMap.TryGetValue(key, out var ours) && ReferenceEquals(ours, answerOnce)) state.callMap.Remove(key);
            reason = "error";
            Answer(false);
            return AdStatus.ERROR;
        }
    }

    /// <summary>
    /// Every request reaches the two event channels; the publisher log skips repeats of "playing"
    /// and "no_ready" within about two seconds, so a button pressed in a hurry does not flood it.
    /// </summary>
    private static void LogRequest(int position, AdType poolType, string reason, string network)
    {
        var name = getAdName(poolType);
        Plat.SendFacebookLog(name + "Request", reason);
        Plat.SendFirebaseLog(name + "Request", reason);
        var state = State;
        var send = reason is not ("no_data" or "no_advance");
        var now = (long)Time.RealtimeSinceStartupAsDouble;
        if (state.lastSendAction is "playing" or "no_ready" && send) send = now - state.playResultLogMap.GetValueOrDefault(poolType) > 1;
        state.playResultLogMap[poolType] = now;
        if (!send) return;
        state.lastSendAction = reason;
        Plat.SendKivLog(network, poolType, position, name + "Request", reason);
    }
}
