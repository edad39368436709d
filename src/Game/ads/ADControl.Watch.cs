using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;

public sealed partial class ADControl
{
    // How long the editor pretends a video plays.
    private const double EditorVideoSeconds = 3;

    /// <summary>
    /// Plays a video of a configured kind within its daily limit; a watched one pays the kind's lines
    /// and counts. Not configured, not ready or over the limit: nothing plays and
    /// <paramref name="successBack"/> is not called.
    /// </summary>
    public void SetControlWatchVideo(WatchVideoType type, WatchVideoSite site, bool rewardTip, Action<bool>? successBack, bool rewardPanel, bool beUserSelf)
    {
        _ = rewardPanel;
        if (GetWatchVideoConfig(type) is not { } config)
        {
            NotConfigured(type);
            return;
        }
        if (config.MaxShowTimes != -1 && config.saveShowTimes >= config.MaxShowTimes)
        {
            Tip("VideoWatchTimeEnough");
            return;
        }
        if (!IsVideoReady())
        {
            Tip("ResourceReplenishment");
            return;
        }
        SetWatchVideo((int)site, result =>
        {
            if (result)
            {
                AddWatchVideoReward(type);
                if (rewardTip) Tip("VideoWatchSuccess1");
                config.saveShowTimes++;
                SetWatchVideoSaveTimes(type, config.saveShowTimes);
            }
            successBack?.Invoke(result);
        }, beUserSelf);
    }

    /// <summary>Plays a rewarded video at a site, without kind, limit or pay: the caller grants its own reward.</summary>
    public void SetWatchVideo(int showSite, Action<bool>? callBack, bool beUserSelf)
    {
        OrbalSDK.SendStreamEvent(SiteEvent(showSite), "1", false);
        BeShowVideo = true;
        if (Application.IsEditor)
        {
            SetMusicInit();
            App.PayWait?.SetActive(true);
            StartRoutine(EditorVideo(callBack, beUserSelf));
        }
        else
        {
            Log.Error("视频开始");
            SetMusicInit();
            // The first answer of a video settles it: a repeated one must not pay the reward again.
            var settled = false;
            Shows.ShowAdAndVideo(showSite, (_, kind, code, _) =>
            {
                if (settled)
                {
                    Log.Warning("ADControl: a further answer (" + code + ") to the video at site " + showSite + " is ignored");
                    return;
                }
                settled = OnVideoResult(showSite, kind, code, callBack, beUserSelf);
            });
        }
        Log.Info("showDomobVideo");
    }

    // False for an interstitial's answer, which does not settle the video.
    private bool OnVideoResult(int showSite, PushType kind, AdPlayResultCode code, Action<bool>? callBack, bool beUserSelf)
    {
        Log.Error("视频结束");
        SetMusicReset();
        // An interstitial's answer: a rewarded video needs a negative site.
        if (kind == PushType.AD) return false;
        BeShowVideo = false;
        var (serverHasTime, tip, stream) = VideoAnswers.For(code);
        BeServerHasWatchTime = serverHasTime;
        if (tip is not null) Tip(tip);
        if (stream is not null) OrbalSDK.SendStreamEvent(SiteEvent(showSite), stream, false);
        var success = code == AdPlayResultCode.Success;
        callBack?.Invoke(success);
        if (success) Watched(beUserSelf);
        return true;
    }

    private IEnumerator EditorVideo(Action<bool>? callBack, bool beUserSelf)
    {
        yield return Wait.RealSeconds(EditorVideoSeconds);
        App.PayWait?.SetActive(false);
        SetMusicReset();
        Tip("VideoWatchSuccess");
        Watched(beUserSelf);
        BeShowVideo = false;
        callBack?.Invoke(true);
    }

    private static void Watched(bool beUserSelf)
    {
        SDKInit.SendFBEventByVideo();
        UserAppraiseScoreManager.UpdateUserScore(ScoreType.Video, 0, beUserSelf, true);
    }

    private static string SiteEvent(int showSite) => "AD_Log_Sit_" + showSite.ToString(CultureInfo.InvariantCulture);
}
