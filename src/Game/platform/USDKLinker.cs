/*
 * Awake drives the whole start: it records the instance, reads the app id and calls CreateLayout,
 * which finds or adds the components and then hands over to Init. The order matters, because Init
 * reaches the payment SDK through UPayment and ends by checking for the U3DPayConfig that
 * PlaceChargeTables adds only when the designer data holds a charge-point table. The hasInited
 * flag turns later CreateLayout calls into no-ops.
 */
using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Content;
using Engine.Core;
using Framework;
using RARUDodav;

/// <summary>
/// The in-house layer's start: it builds "JavaInterface" with the payment components and the
/// charge-point tables from the designers' data, starts the publisher facade, then loads the pay table.
/// </summary>
public sealed class USDKLinker : Component
{
    public const string AppIdSetting = "Settings/PublisherAppId";
    public const string PayConfigObjectName = "PayConfig";

    private static readonly RunSlot<USDKLinker> _instance = new();

    /// <summary>The publisher's id of this app, from the settings.</summary>
    public int appId;

    /// <summary>The distribution channel id, asked of the account on first use.</summary>
    public string chanelId = "";

    public bool hasInited;

    public static USDKLinker? Instance
    {
        get
        {
            // Searches again when the remembered component is missing or no longer alive; the
            // result is still null when the search finds none, so callers must check it.
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<USDKLinker>(includeInactive: true);
            return _instance.Value;
        }
    }

    protected override void Awake()
    {
        Log.Info("USDKLinker awake");
        _instance.Value = this;
        var setting = Resources.Load<TextAsset>(AppIdSetting)?.Text.Trim();
        // Missing or non-integer text gives 0: "12" reads as 12, "12a" as 0.
        appId = int.TryParse(setting, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        CreateLayout();
    }

    public void CreateLayout()
    {
        Log.Info("CreateLayout: " + hasInited);
        if (hasInited) return;
        // Set before the building starts, so a call made again while the components are being
        // added returns at once.
        hasInited = true;
        var javaInterface = SceneObject.Find(UJavaInterface.ObjectName) ?? Child(UJavaInterface.ObjectName);
        if (FindObjectOfType<UJavaInterface>(includeInactive: true) is null) javaInterface.AddComponent<UJavaInterface>();
        var payment = FindObjectOfType<UPayment>(includeInactive: true) ?? javaInterface.AddComponent<UPayment>();
        var paySDK = FindObjectOfType<UPaymentSDK>(includeInactive: true) ?? javaInterface.AddComponent<UPaymentSDK>();
        // A live paySDK that is already assigned stays; only an empty or dead one is replaced.
        if (!payment.paySDK.IsAlive()) payment.paySDK = paySDK;
        if (FindObjectOfType<U3DPayConfig>(includeInactive: true) is null) PlaceChargeTables();
        Init();
    }

    /// <summary>
    /// It has no guard of its own, so a direct call repeats these steps. UTessaly.Connect comes
    /// before OrbalSDK.Init so that server data delivered during the start already has its
    /// listener.
    /// </summary>
    public void Init()
    {
        UPayment.Instance?.paySDK?.initPaymentSDK();
        UTessaly.Connect();
        OrbalSDK.Init(null);
        UServerData.isNeedCurrencyConfirm = true;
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
        // Groups are matched by code, and one without an entry in the data gets an empty list.
        foreach (var group in oppo.Groups)
            group.items = data.oppo.TryGetValue(group.code, out var items) ? [.. items] : [];
        var table = holder.AddComponent<U3DPayConfig>();
        table.tag = data.tag;
        table.mChargeType = data.chargeType;
        table.GPPayItems = [.. data.payItems];
        table.BuildIndex();
    }

    /// <summary>
    /// Copies the list, so adding or removing items on the component leaves the designer data's
    /// list unchanged.
    /// </summary>
    private static void Fill(GP_ChargeConfigBase config, List<GP_ChargeItem> items) => config.mGoup.items = [.. items];

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(SceneObject.Transform, false);
        return child;
    }
}
