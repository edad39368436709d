using Engine;
using Engine.Assets;
using Engine.Core;
using Framework;

/// <summary>
/// The in-house layer's start: it builds the shared receiver "SDKLinkUI" with the channel component,
/// "JavaInterface" with the payment components and the charge-point tables from the designers' data,
/// then starts payment, the channel component (which starts the publisher facade) and the pay table.
/// Its objects live for the whole run and are built once, however many scenes ask.
/// </summary>
public sealed class USDKLinker : Component
{
    public const string PayConfigObjectName = "PayConfig";

    private static readonly RunSlot<USDKLinker> _instance = new();

    /// <summary>The publisher's id of this app, from the designers' data.</summary>
    public int appId;

    public string testUIDPC = "";
    public bool mIsCTCardPC;
    public bool mIsCMUserPC;
    public bool mIsCUCardPC;
    public bool mIsSpecialUserPC;
    public bool mNeedShowSmallGiftPushPC;
    public string testParamKey = "";
    public string testParamValue = "";
    public bool testInternetPC = true;

    /// <summary>The distribution channel id, asked of the account on first use.</summary>
    public string chanelId = "";

    public bool hasInited;

    public static USDKLinker? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<USDKLinker>(includeInactive: true);
            return _instance.Value;
        }
    }

    protected override void Awake()
    {
        Log.Info("USDKLinker awake");
        // A scene that brings a second linker must not build or start the layer again.
        if (_instance.Value.IsAlive() && _instance.Value != this)
        {
            Destroy(this);
            return;
        }
        DontDestroyOnLoad(SceneObject);
        _instance.Value = this;
        ReadDesignerData();
        CreateLayout();
    }

    private void ReadDesignerData()
    {
        GameDataAssets.EnsureLoaded();
        if (DataAssets.Find<SDKLinkerData>(SDKLinkerData.AssetName) is not { } data)
        {
            Log.Warning("USDKLinker: no linker data in the designer data; the app id stays 0");
            return;
        }
        appId = data.appId;
        testUIDPC = data.testUIDPC;
        mIsCTCardPC = data.mIsCTCardPC;
        mIsCMUserPC = data.mIsCMUserPC;
        mIsCUCardPC = data.mIsCUCardPC;
        mIsSpecialUserPC = data.mIsSpecialUserPC;
        mNeedShowSmallGiftPushPC = data.mNeedShowSmallGiftPushPC;
        testParamKey = data.testParamKey;
        testParamValue = data.testParamValue;
        testInternetPC = data.testInternetPC;
        USDKManager.Instance.scriptDefineSymbol = data.scriptDefineSymbol;
    }

    public void CreateLayout()
    {
        Log.Info("CreateLayout: " + hasInited + ", True");
        if (hasInited) return;
        hasInited = true;
        if (FindObjectOfType<UTessaly>(includeInactive: true) is null)
        {
            var shared = SceneObject.Find(SDKLinkUI.ObjectName) ?? Child(SDKLinkUI.ObjectName);
            if (shared.GetComponent<SDKLinkUI>() is null) shared.AddComponent<SDKLinkUI>();
            UTessaly.Instance = shared.AddComponent<UTessaly>();
        }
        var javaInterface = SceneObject.Find(UJavaInterface.ObjectName) ?? Child(UJavaInterface.ObjectName);
        if (FindObjectOfType<UJavaInterface>(includeInactive: true) is null) javaInterface.AddComponent<UJavaInterface>();
        var payment = FindObjectOfType<UPayment>(includeInactive: true) ?? javaInterface.AddComponent<UPayment>();
        var paySDK = FindObjectOfType<UPaymentSDK>(includeInactive: true) ?? javaInterface.AddComponent<UPaymentSDK>();
        if (!payment.paySDK.IsAlive()) payment.paySDK = paySDK;
        if (FindObjectOfType<U3DPayConfig>(includeInactive: true) is null) PlaceChargeTables();
        Init();
    }

    public void Init()
    {
        UPayment.Instance?.paySDK?.initPaymentSDK();
        UTessaly.Instance?.initSDK();
        UPaymentConfigManager.Initialize();
        // The purchase buttons show once a store channel with its charge points is in place.
        UserAppraiseScoreManager.noNeedCharge = U3DPayConfig.getInstance() is null;
    }

    private void PlaceChargeTables()
    {
        GameDataAssets.EnsureLoaded();
        if (DataAssets.Find<ChargePointTable>(ChargePointTable.AssetName) is not { } data)
        {
            Log.Warning("USDKLinker: no charge-point table in the designer data; nothing can be bought for real money");
            return;
        }
        var holder = Child(PayConfigObjectName);
        Fill(holder.AddComponent<GP_MIChargeConfig>(), data.mi);
        Fill(holder.AddComponent<GP_HUAWEIChargeConfig>(), data.huawei);
        Fill(holder.AddComponent<GP_SAMSUNGChargeConfig>(), data.samsung);
        Fill(holder.AddComponent<GP_VIVOChargeConfig>(), data.vivo);
        var oppo = holder.AddComponent<GP_OppoChargeConfig>();
        foreach (var group in oppo.Groups)
            group.items = data.oppo.TryGetValue(group.code, out var items) ? [.. items] : [];
        var table = holder.AddComponent<U3DPayConfig>();
        table.tag = data.tag;
        table.mChargeType = data.chargeType;
        table.GPPayItems = [.. data.payItems];
        table.BuildIndex();
    }

    private static void Fill(GP_ChargeConfigBase config, List<GP_ChargeItem> items) => config.mGoup.items = [.. items];

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(SceneObject.Transform, false);
        return child;
    }
}
