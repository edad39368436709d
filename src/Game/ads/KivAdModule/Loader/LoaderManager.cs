using System.Globalization;
using Engine;
using Engine.Timing;
using Framework;
using KivAdModule.Basic;
using KivAdModule.Core;
using KivAdModule.Items;
using KivAdModule.Plat;

namespace KivAdModule.Loader;

/// <summary>
/// Keeps every pool supplied with ready units: asks the platform for small batches in eCPM order,
/// times out loads that never answer and starts the next pass after every result and close.
/// </summary>
public static partial class LoaderManager
{
    private const long WaitMilliseconds = 60000;

    private static readonly RunSlot<ILoader> _loader = new();
    private static readonly RunSlot<Dictionary<string, OneShotTimer>> _loadTimeoutTimers = new();
    private static readonly RunFlag _started = new();
    private static readonly RunSlot<Action<AdType, AdDetail>> _loadAdEvent = new();
    private static readonly RunSlot<Action<string>> _logEvent = new();

    /// <summary>Raised for each unit about to be loaded.</summary>
    public static event Action<AdType, AdDetail>? LoadAdEvent
    {
        add => _loadAdEvent.Value = (Action<AdType, AdDetail>?)Delegate.Combine(_loadAdEvent.Value, value);
        remove => _loadAdEvent.Value = (Action<AdType, AdDetail>?)Delegate.Remove(_loadAdEvent.Value, value);
    }

    /// <summary>Raised for each loader log line.</summary>
    public static event Action<string>? LogEvent
    {
        add => _logEvent.Value = (Action<string>?)Delegate.Combine(_logEvent.Value, value);
        remove => _logEvent.Value = (Action<string>?)Delegate.Remove(_logEvent.Value, value);
    }

    public static ILoader loader => _loader.Value ??= new Loader_ECPM();

    public static Dictionary<string, OneShotTimer> loadTimeoutTimers => _loadTimeoutTimers.Value ??= new(StringComparer.Ordinal);

    private static IPlat Plat => PlatManager.CurrentPlat;

    /// <summary>
    /// Starts loading every pool once a configuration is parsed. A later configuration of the same
    /// run only starts new passes: the handlers and the fail reset are set up once, so no event is
    /// handled twice.
    /// </summary>
    public static void startInit()
    {
        if (!_started.IsSet)
        {
            _started.Set();
            ArmFailReset();
            LoadEvents.LoadResultEvent += OnLoadResult;
            LoadEvents.PlayResultEvent += OnPlayResult;
            LoadEvents.ShowEvent += OnShow;
            LoadEvents.CloseEvent += OnClose;
        }
        foreach (var pool in Enum.GetValues<AdType>())
            if (pool != AdType.Null) startLoad(pool, "startInit");
    }

    public static void startLoad(AdType poolType, string tag)
    {
        Log.Info("[" + tag + "]开始加载广告池: " + poolType);
        if (!loader.NeedCacheNext(poolType))
        {
            notifyLog("当前不需要再缓存广告， 本次请求终止[" + poolType + "]");
            return;
        }
        var items = loader.getNextLoadItems(poolType);
        if (items is not { Count: > 0 })
        {
            notifyLog("当前没有可以缓存的广告版位， 本次请求终止[" + poolType + "]， 等1分钟之后进行重新尝试");
            GHandler.WaitForMillSeconds(WaitMilliseconds, () => startLoad(poolType, "startLoad > wait60 > no items"));
            return;
        }
        if (_loadAdEvent.Value is { } loading)
            foreach (var item in items) loading(poolType, item);
        Plat.LoadAd(poolType, items);
        foreach (var item in items)
        {
            loader.AddLoading(poolType, item);
            if (loadTimeoutTimers.Remove(item.mAdUnitID, out var earlier)) earlier.Stop();
            loadTimeoutTimers[item.mAdUnitID] = GHandler.WaitForMillSeconds(WaitMilliseconds, () => OnLoadTimeout(poolType, item));
        }
    }

    public static AdDetail? getReadyAd(AdType poolType) => loader.getNextReadyAd(poolType);

    public static void removeReady(AdType poolType, AdDetail unit) => loader.RemoveReady(poolType, unit);

    public static void notifyLog(string message)
    {
        _logEvent.Value?.Invoke(message);
        LogHelper.logI(message);
    }

    public static void notifyLog(string format, params object?[] args) =>
        notifyLog(string.Format(CultureInfo.InvariantCulture, format, args));

    // A silent network must not hold its units as loading for ever.
    private static void OnLoadTimeout(AdType poolType, AdDetail item)
    {
        notifyLog("[{0}, {1}, {2}] 加载超时， 尝试下一家加载", item.mAdPlat, item.mAdUnitType, item.mAdUnitID);
        loader.loadResult(false, poolType, item);
        loadTimeoutTimers.Remove(item.mAdUnitID);
        startLoad(poolType, "startLoad > wait60 > timeout");
    }

    private static void ArmFailReset() => GHandler.WaitForMillSeconds(WaitMilliseconds, () =>
    {
        Log.Info("重置广告失败状态");
        loader.ResetFailStatus();
        ArmFailReset();
    });
}
