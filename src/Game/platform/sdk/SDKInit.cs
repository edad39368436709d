using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Platform;
using Framework;
using RARUDodav;

/// <summary>
/// Joins the game to the publisher SDK: it installs the game's data provider, applies the server
/// parameters (polled every 2 seconds until they arrive), loads the store's price texts, and carries the
/// funnel, milestone and exit logs, the display price of a charge point and the screen-shape tests.
/// </summary>
public partial class SDKInit : Component
{
    public const string EnterGameEndKey = "BeEnterGameEnd";

    private static readonly RunFlag _enterGameFunnelClosed = new();
    private static readonly RunSlot<SDKInit> _instance = new();
    private static readonly RunValue<bool> _hasVIPNew = new(false);
    private static readonly RunValue<bool> _vipStateInited = new(false);
    private static readonly RunValue<bool> _beUseGoogleCharges = new(false);
    private static readonly RunFlag _beLoadGoogleCharges = new();
    private static readonly RunFlag _localTestServer = new();

    public string GameVersion = "";
    public float DelayGetPackageData = 2f;
    public float curWaitTime;
    public bool hasGetPackageData;
    public bool isCode;
    public bool beOpenVideo;
    public string commentCount = "0";
    public bool _killEffectShow = true;
    public int videoCoins = -1;
    public int videoDiamonds = -1;
    public float levelAwards = 0.8f;
    public Dictionary<int, SkuDetails> googleChargesDetail = [];

    /// <summary>Test prices an editor run shows in place of the store's.</summary>
    public bool beTestUseGoogleCharges;
    public List<TestCharge> _testGoogleCharges = [];

    public static SDKInit? Instance => _instance.Value;

    public event Action? OnGetPackageListData;

    public string CommentCount => commentCount;

    public float LevelAwards => levelAwards;

    /// <summary>Always off in this game: the gift and pack popups offer no video of their own.</summary>
    public static bool BeOpenVideo => false;

    /// <summary>
    /// Kill effects may show: never in the domestic editions; else the developer switch in the editor
    /// and the server's "BeKillEffect" flag on a device.
    /// </summary>
    public static bool KillEffectShowEnable
    {
        get
        {
            if (UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo) return false;
            if (Application.IsEditor) return TestController.Instance?.KillEffectEnable ?? true;
            return Instance is not { } init || init._killEffectShow;
        }
    }

    /// <summary>The platform's VIP state of the player; false until the platform reports it.</summary>
    public static bool HasVIPNew
    {
        get => _hasVIPNew.Value;
        set => _hasVIPNew.Value = value;
    }

    public static bool VipStateInited => _vipStateInited.Value;

    /// <summary>The store delivered price details for the charge points (in the editor: the test prices are on).</summary>
    public static bool BeUseGoogleCharges
    {
        get => Application.IsEditor && Instance is { } init ? init.beTestUseGoogleCharges : _beUseGoogleCharges.Value;
        set => _beUseGoogleCharges.Value = value;
    }

    public static void InitVipState(bool active)
    {
        _hasVIPNew.Value = active;
        _vipStateInited.Value = true;
    }

    /// <summary>
    /// The price to show for a charge point: an editor test price, else the store's display price when it
    /// has details for it, else the pay table's money.
    /// </summary>
    public static string GetChargePrice(int chargeId)
    {
        var init = Instance;
        if (Application.IsEditor && init is { beTestUseGoogleCharges: true })
            return init._testGoogleCharges.FirstOrDefault(c => c.chargeId == chargeId)?.price ?? "";
        if (_beUseGoogleCharges.Value && init is not null && init.googleChargesDetail.TryGetValue(chargeId, out var details))
            return details.mPrice;
        return UPay.GetCharge(chargeId)?.money.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// The price a purchase button shows for a charge point: the store's display price as it stands, as
    /// it names its own currency, or the table's bare amount in the game's price format.
    /// </summary>
    public static string GetChargePriceText(int chargeId)
    {
        var price = GetChargePrice(chargeId);
        return double.TryParse(price, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
            ? string.Format(CultureInfo.CurrentCulture, Localization.Get("PackPrice"), price)
            : price;
    }

    protected override void Awake()
    {
        beSendEnterGameLog = UPlayerUtils.GetInt(EnterGameEndKey, 0) != 1;
        _instance.Value = this;
        UListeners.OnInit += () => { };
        new UDataSupportImpl().Install();
        // An editor run has no publisher test server or web; the local stand-ins answer from the simulated account.
        if (Application.IsEditor && !_localTestServer.IsSet)
        {
            _localTestServer.Set();
            SimulatedAndroid.LocalPublisherWeb.Install();
        }
        curWaitTime = DelayGetPackageData;
        // The in-house layer builds its payment objects and starts the facade, then loads the pay table.
        if (USDKLinker.Instance is null) SceneObject.AddComponent<USDKLinker>();
    }

    protected override void Start()
    {
        KivRealAnalytics.RealAnalyticsAPI.startGameTimeAnalytics();
        UListeners.OnGotPackageListData += OnGotServerData;
        UCommon.setLanguageInf(new MyLanguageInf());
    }

    protected override void OnDestroy() => UListeners.OnGotPackageListData -= OnGotServerData;

    protected override void Update()
    {
        if (!_beLoadGoogleCharges.IsSet
            && UserAppraiseScoreManager.AppVersion is not (APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo))
        {
            _beLoadGoogleCharges.Set();
            OrbalSDK.GetChargesDetail(OnChargesDetail);
        }
        curWaitTime -= Time.DeltaTime;
        if (curWaitTime > 0f) return;
        curWaitTime = DelayGetPackageData;
        if (!hasGetPackageData) ReadServerValues();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        ULogSender.SendPageLog(true, CurrentScreenName(), "退出游戏", "");
        var top = App.User?.Regions.Top;
        ULogSender.SendPageLog(true, string.Format(CultureInfo.InvariantCulture, "章：{0} 主线：{1} 绝密：{2}",
            top?.Number ?? 0, top?.NormalLevels.Top?.Number ?? 0, top?.SpecialLevels.Top?.Number ?? 0), "退出游戏", "");
    }

    private void OnGotServerData()
    {
        Log.Info("获取服务器数据回调");
        hasGetPackageData = true;
        OnGetPackageListData?.Invoke();
        isCode = UServerData.GetServerParamB("iscode", false);
        ReadServerValues();
        levelAwards = UServerData.GetServerParamF("LevelAwards", 0.8f);
    }

    /// <summary>The values the poll reads until the server data arrive, and the handler once they do.</summary>
    private void ReadServerValues()
    {
        beOpenVideo = UServerData.GetServerParamB("BeOpenVideo", false);
        commentCount = UServerData.GetServerParamS("commentCount", "0");
        _killEffectShow = UServerData.GetServerParamB("BeKillEffect", true);
        videoCoins = UServerData.GetServerParamI("VideoCoin", -1);
        videoDiamonds = UServerData.GetServerParamI("VideoDiamond", -1);
        ADControl.SetVideoRewardByCoinAndDiamond(videoCoins, videoDiamonds);
        if (UserAppraiseScoreManager.Instance is { } manager)
            manager.SetServerBaseScore(UServerData.GetServerParamI("UserBaseScore", manager.baseScore));
    }

    private void OnChargesDetail(Dictionary<int, SkuDetails>? details)
    {
        if (details is null) return;
        googleChargesDetail = details;
        if (TestController.Instance?.showLog == true) Log.Error("googleChargesDetail " + string.Join(", ", details.Select(d => d.Key + "=" + d.Value.mPrice)));
        if (details.Count > 0) _beUseGoogleCharges.Value = true;
    }

    private static string CurrentScreenName() => (PanelControl.Instance?._screenEnum ?? ScreenEnum.Cover).ToString();

    /// <summary>One editor test price of a charge point.</summary>
    public sealed class TestCharge
    {
        public int chargeId;
        public string price = "";
    }

    /// <summary>Phones with a notch at the top of the screen, by device model.</summary>
    private static readonly string[] _notchedModels = ["iPhone10,3", "iPhone10,6", "iPhone11,8", "iPhone11,2", "iPhone11,4", "iPhone11,6"];

    /// <summary>An extra-wide screen: at least twice as wide as high.</summary>
    public static bool CheckSpecialScreen() => Screen.Height > 0 && (float)Screen.Width / Screen.Height >= 2f;

    /// <summary>A notched phone, by its model; in the editor also while the developer switch asks for the notched layout.</summary>
    public static bool CheckIphone()
    {
        var model = PlatformServices.Device.Model ?? "";
        return Array.Exists(_notchedModels, m => model.Contains(m, StringComparison.Ordinal))
            || (TestController.Instance.IsAlive() && TestController.Instance.beTestIphoneX);
    }

    /// <summary>A tablet-like screen: taller than 720 pixels and not much wider than high.</summary>
    public static bool CheckPad() => Screen.Height > 720 && Screen.Width > 0 && (float)Screen.Height / Screen.Width > 0.7f;
}
