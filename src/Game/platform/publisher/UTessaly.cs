using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Core;
using Framework;
using RARUDodav;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The in-house layer's channel component on "SDKLinkUI": it starts the publisher facade for the layer,
/// applies every server data delivery, and carries the account, gift-code, reward, mail and page
/// requests the game makes through <c>RARUDodav</c>. Its one-text methods are also the messages the
/// Android side may send to that object.
/// </summary>
public sealed partial class UTessaly : Component
{
    public const string AppLogKey = "appLog";

    private static readonly RunSlot<UTessaly> _instance = new();
    private static readonly RunSlot<ULanguageInf> _languageInf = new();
    private static readonly RunValue<DateTime> _startTime = new(default);
    private static readonly RunFlag _started = new();

    private Action<string>? _onGotPackageListDataCallback;

    public static UTessaly? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<UTessaly>(includeInactive: true);
            return _instance.Value;
        }
        internal set => _instance.Value = value;
    }

    /// <summary>The texts of the layer's tips; the library's own until the game installs its set.</summary>
    public static ULanguageInf mLanguageInf
    {
        get => _languageInf.Value ??= new ULanguageInf();
        set => _languageInf.Value = value;
    }

    /// <summary>The server's time from the last "datetimes" parameter; in the editor the time of the start.</summary>
    public static DateTime startTime => _startTime.Value;

    public static bool isAlreadyInited => UListeners.IsInited;

    public void setLanguageInf(ULanguageInf inf) => mLanguageInf = inf;

    public ULanguageInf getLangugae() => mLanguageInf;

    /// <summary>The layer's start; runs once per run, also when a second linker asks.</summary>
    public void initSDK()
    {
        Log.Error("UTessaly.initSDK");
        if (_started.IsSet) return;
        _started.Set();
        if (Application.IsEditor) _startTime.Value = Time.Now;
        if (!Application.IsEditor && USDKLinker.Instance is { } linker) linker.chanelId = "";
        OrbalSDK.OnGotPackageListDataEvent += onGotPackageListData;
        OrbalSDK.Init(new OrbalSDKCallbackImpl());
        UListeners.RaiseInit();
        USDKManager.Instance.Initialize();
        UServerData.isNeedCurrencyConfirm = true;
        URank.Read();
        ULogManager.Initialize();
        getPackageListData(null);
    }

    /// <summary>
    /// Remembers <paramref name="callback"/> for the next server data delivery. On a device the SDK sends
    /// the data by itself; the editor asks the test server 2 seconds later, when a test set-up had time to land.
    /// </summary>
    public void getPackageListData(Action<string>? callback)
    {
        _onGotPackageListDataCallback = callback;
        if (!Application.IsEditor) return;
        Log.Info("延迟2秒获取参数，等待项目组调用UCommonModule.TestHelper.setTestConfig");
        waitForSeconds(2f, () =>
        {
            Log.Info("开始调用获取控制参数逻辑");
            TestHelper.invoke("getPacksList", UPlatType.GP, [], onGotPackageListData);
        });
    }

    /// <summary>One server data delivery: its parameters are stored and applied, then the game hears of it.</summary>
    [JavaMessage]
    public void onGotPackageListData(string text)
    {
        if (string.IsNullOrEmpty(text)) UChannel.LogOnTestChannel("服务器下发数据为空，检查appId或者网络是否正确");
        else ApplyServerData(text);
        UListeners.RaiseGotPackageListData();
        var callback = _onGotPackageListDataCallback;
        _onGotPackageListDataCallback = null;
        callback?.Invoke(text ?? "");
    }

    private static void ApplyServerData(string text)
    {
        var data = JsonHelper.ParseToJson(text) ?? [];
        if (data.optInt("status", 0) < 1) return;
        UServerData.serverControlData = text;
        if (data.optJson("param") is not { } param) return;
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in param.Keys)
        {
            var value = param.optString(key, "");
            UServerData.serverDynamicData[key] = value;
            ServerParamManager.Instance.RegisterServerParam(key, value);
            settings[key] = value;
            UChannel.LogOnTestChannel(key + "==>" + value);
        }
        // A tester's parameter reaches the settings read here only, never the stored parameters.
        if (Application.IsEditor && USDKLinker.Instance is { testParamKey.Length: > 0 } linker)
            settings[linker.testParamKey] = linker.testParamValue;
        var confirm = settings.TryGetValue("showConfigDialog", out var dialog) ? dialog : settings.GetValueOrDefault("isShowCostConfirm", "");
        UServerData.isNeedCurrencyConfirm = Int(confirm, 0) >= 1;
        UPlayerUtils.Save(AppLogKey, Int(settings.GetValueOrDefault(AppLogKey, ""), 0));
        if (settings.TryGetValue("channelIcon", out var icon) && int.TryParse(icon, NumberStyles.Integer, CultureInfo.InvariantCulture, out var iconValue))
            UServerData.isOpenChannelIcon = iconValue > 0;
        if (settings.TryGetValue("datetimes", out var times)
            && DateTime.TryParse(times, CultureInfo.InvariantCulture, DateTimeStyles.None, out var serverTime))
            _startTime.Value = serverTime;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public void waitForSeconds(float seconds, Action action) => StartRoutine(AfterSeconds(seconds, action));

    private static System.Collections.IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return Engine.Routines.Wait.Seconds(seconds);
        action();
    }

    /// <summary>
    /// A tip of the layer: through the panel manager's tip channel where the second interface runs,
    /// else as the menus' floating tip, so the player always hears the answer.
    /// </summary>
    internal static void ShowTip(string tip)
    {
        if (string.IsNullOrEmpty(tip)) return;
        Log.Info("Layer tip: " + tip);
        if (UPanelManager.Instance is { IsInitialized: true } panels) panels.ShowTips(tip);
        else if (TipsManager.Instance.IsAlive()) TipsManager.Instance!.ShowTips(tip);
    }

    private static int Int(string text, int def) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : def;

    protected override void Awake()
    {
        if (!_instance.Value.IsAlive()) _instance.Value = this;
    }
}
