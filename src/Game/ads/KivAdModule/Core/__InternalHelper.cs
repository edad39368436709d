using Engine;
using Engine.Storage;
using Framework;
using KivAdModule.Items;
using KivAdModule.Loader;
using KivAdModule.Plat;

namespace KivAdModule.Core;

/// <summary>
/// The show decision: a fixed run of checks refuses a request with its reason, or hands the best
/// ready unit to the platform and keeps the caller's callback until the play result comes back.
/// </summary>
public static partial class __InternalHelper
{
    public const string VipPreference = "__ad_vip__";

    /// <summary>How long a pool counts as playing after a unit was handed over, whatever the platform does.</summary>
    private const long PlayingMilliseconds = 3000;

    private static readonly RunSlot<ShowState> _state = new();

    private static ShowState State => _state.Value ??= new ShowState();

    private static IPlat Plat => PlatManager.CurrentPlat;

    /// <summary>A paying player sees no interstitials; rewarded videos still play.</summary>
    public static bool VIP
    {
        get => Preferences.GetInt(VipPreference, 0) == 1;
        set
        {
            Preferences.SetInt(VipPreference, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>
    /// Start-up: answers callers first, before the loader counts the play; outside the editor makes
    /// the event receiver, names it to the platform and asks for the configuration.
    /// </summary>
    public static void init()
    {
        LoadEvents.PlayResultEvent += OnPlayResult;
        if (Application.IsEditor) return;
        LoadEvents.Create();
        Plat.setEventObjName(LoadEvents.ObjectName);
        AdHelper.Instance.LoadADConfig();
    }

    public static AdStatus showAd(int position, AdType poolType, bool bottom, string? bgColor, Action<bool>? callback)
    {
        var status = Decide(position, poolType, unit => (unit.bottom, unit.bgColor) = (bottom, bgColor), callback, out var reason, out var network);
        LogRequest(position, poolType, reason, network);
        return status;
    }

    /// <summary>The float-icon variant: placed by offsets, and every request is logged at position 0.</summary>
    public static AdStatus showAd(int position, AdType poolType, string? offsetX, string? offsetY, Action<bool>? callback)
    {
        var status = Decide(position, poolType, unit => (unit.offsetX, unit.offsetY) = (offsetX, offsetY), callback, out var reason, out var network);
        var name = getAdName(poolType);
        Plat.SendFacebookLog(name + "Request", reason);
        Plat.SendFirebaseLog(name + "Request", reason);
        Plat.SendKivLog(network, poolType, 0, name + "Request", reason);
        return status;
    }

    /// <summary>The unit a show would play now; the VIP flag, the rate and the playing mark are not asked.</summary>
    public static AdDetail? getNextPlayAd(int position, AdType poolType)
    {
        if (poolType != AdType.AD) return LoaderManager.getReadyAd(poolType);
        if (PushDataManager.findConvertParam(position) is not { } param)
        {
            LogHelper.logI("位置{0} 没有配置高级选项， 不播放插屏", position);
            return null;
        }
        var played = AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(position);
        if (played > param.maxPlayTimeOneDay)
        {
            LogHelper.logI("位置{0} 今日播放次数已超过上限{1} / {2}， 不播放插屏", position, played, param.maxPlayTimeOneDay);
            return null;
        }
        return LoaderManager.getReadyAd(poolType);
    }

    public static string getAdName(AdType type) => type switch
    {
        AdType.AD => "ScreenAd",
        AdType.Video => "Video",
        AdType.Banner => "Banner",
        AdType.ScreenVideo => "ScreenVideo",
        AdType.NativeModel => "NativeModel",
        AdType.NatveRendering => "NativeRender",
        AdType.OpenScreen => "OpenAd",
        _ => "unkown",
    };

    public static string getAdDetailKey(AdDetail unit) => unit.mAdPlat + "_" + unit.mAdUnitType + "_" + unit.mAdUnitID;

    /// <summary>Where the unit was last shown; 0 when it never was.</summary>
    public static int getPos(string plat, string unit) => State.PosMap.GetValueOrDefault(plat + "_" + unit);

    public static int GetBannerHeight() => Plat.GetBannerHeight();

    public static bool IsBannerShown() => Plat.IsBannerShown();

    public static void HideBanner()
    {
        BannerController.cancelReplaceLogic();
        Plat.HideBanner();
    }

    public static void CloseFloatIcon() => Plat.CloseFloatIcon();

    // The caller hears first, before the loader counts the play, so the counters do not yet hold it.
    private static void OnPlayResult(bool success, int position, EventData data)
    {
        LogHelper.logI("播放成功: " + data.unit);
        if (PushDataManager.findAdDetail(data.poolType, data.channel, data.unit) is not { } unit) return;
        // Taken out before the call: a callback that shows the same unit again keeps its new entry.
        if (State.callMap.Remove(getAdDetailKey(unit), out var callback)) callback(success);
    }

    private sealed class ShowState
    {
        public readonly Dictionary<string, Action<bool>> callMap = new(StringComparer.Ordinal);
        public readonly Dictionary<AdType, bool> playStatusMap = [];
        public readonly Dictionary<AdType, long> playResultLogMap = [];
        public readonly Dictionary<string, int> PosMap = new(StringComparer.Ordinal);
        public string lastSendAction = "";
    }
}
