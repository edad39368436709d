using System.Globalization;
using Engine;
using Engine.Storage;
using Framework;
using KivAdModule.Basic;
using KivAdModule.Plat;
using UCommonModule;

namespace KivAdModule.Core;

/// <summary>
/// Fetches the ad configuration from the Android side, at most three times a run: an empty answer
/// falls back to the cached text, then to the adapter's default, then asks again after 30 s.
/// </summary>
public sealed partial class AdHelper
{
    public const string CachePreference = "ad_config_cache_pre";

    /// <summary>Requests a run may make; a silent configuration server must not be asked forever.</summary>
    private const int MaxRequests = 3;

    private const long RetryMilliseconds = 30000;

    private static readonly RunSlot<AdHelper> _instance = new();

    /// <summary>Requests made so far in this run.</summary>
    public int mAdReloadTimes;

    public static AdHelper Instance => _instance.Value ??= new AdHelper();

    private static IPlat Plat => PlatManager.CurrentPlat;

    public void LoadADConfig()
    {
        if (mAdReloadTimes >= MaxRequests)
        {
            LogHelper.logI("广告配置重复请求3次， 不再重复请求");
            Plat.SendKivLog("AdConfig", AdType.Null, 0, "empty", "");
            Plat.SendFirebaseLog("AdConfigFail", "");
            return;
        }
        mAdReloadTimes++;
        LogHelper.logI("开始加载广告配置");
        Plat.GetAdConfig(OnGotConfig);
    }

    /// <summary>The Android side's answer, once per request, on the main thread.</summary>
    public void OnGotConfig(string config)
    {
        try
        {
            LogHelper.logI("从服务器获取到广告配置数据: " + config);
            var fresh = !string.IsNullOrEmpty(config);
            if (!fresh)
            {
                config = Preferences.GetString(CachePreference, "");
                LogHelper.logI("缓存中读取到配置:" + config);
            }
            else if (JsonHelper.ParseToJson(config) is not null)
            {
                // Only a readable answer replaces the cache: a garbled one must not wipe a good configuration.
                Preferences.SetString(CachePreference, config);
            }
            if (string.IsNullOrEmpty(config))
            {
                config = Plat.GetDefaultAdConfig() ?? "";
                LogHelper.logI("本地默认配置:" + config);
                if (config.Length > 0) Plat.SendFirebaseLog("AdConfigCache", "");
                fresh = false;
            }
            if (string.IsNullOrEmpty(config))
            {
                LogHelper.logI("没有获取到广告控制参数， 间隔30秒重新请求");
                GHandler.WaitForMillSeconds(RetryMilliseconds, LoadADConfig);
                return;
            }
            Plat.SendFirebaseLog("AdConfigSuccess", "");
            var document = JsonHelper.ParseToJson(config) ?? [];
            if (document.optInt("status", 0) != 1) return;
            if (fresh) ApplyServerDate(document.optString("dt", ""));
            DataHelper.load();
            ParseADConfig(document);
        }
        catch (Exception e)
        {
            LogHelper.logE(e.Message);
            Plat.SendFirebaseLog("AdConfigEx", "");
            Plat.SendKivLog("AdConfig", AdType.Null, 0, "e1:" + e.Message, "");
        }
    }

    // From the server's date on, the module's clock follows real time, whatever the device clock says.
    private static void ApplyServerDate(string dt)
    {
        if (dt.Length > 0 && DateTime.TryParse(dt, CultureInfo.InvariantCulture, DateTimeStyles.None, out var serverNow))
            KivAdsAPI.Now = serverNow;
    }
}
