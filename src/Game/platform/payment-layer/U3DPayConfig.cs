using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// The charge-point table of the build: each charge point's product and price on each store, and the
/// store channel the build charges through. The per-store configurations, when present, name the
/// products of their stores first.
/// </summary>
public sealed partial class U3DPayConfig : Component
{
    private static readonly RunSlot<U3DPayConfig> _instance = new();
    private static readonly RunSlot<Dictionary<int, PayItem>> _payIndexMaps = new();

    /// <summary>The name of the table, for the table-file tools only.</summary>
    public string tag = "";

    public List<PayItem?> GPPayItems = [];

    public EnumChargeType mChargeType = EnumChargeType.GooglePlay;

    public static U3DPayConfig? Instance => _instance.Value;

    /// <summary>Charge-point id to its row, rebuilt when the table wakes or is found.</summary>
    public static Dictionary<int, PayItem> payIndexMaps => _payIndexMaps.Value ??= [];

    /// <summary>The table in the scene, found and indexed on first use.</summary>
    public static U3DPayConfig? getInstance()
    {
        if (_instance.Value.IsAlive()) return _instance.Value;
        _instance.Value = FindObjectOfType<U3DPayConfig>(includeInactive: true);
        _instance.Value?.BuildIndex();
        return _instance.Value;
    }

    /// <summary>The product to charge for a charge point on this build's store, or null when it has none.</summary>
    public static GP_ChargeItem? GetPayItem(int chargeIndex)
    {
        var config = getInstance();
        var type = config?.mChargeType ?? EnumChargeType.GooglePlay;
        var item = type switch
        {
            EnumChargeType.MI => GP_MIChargeConfig.Instance?.findByChargeIndex(chargeIndex) ?? FromIndex(chargeIndex, type),
            // The country gate reads the code upper-cased, so the lookup does too: "in" pays from the IN list.
            EnumChargeType.OPPO => GP_OppoChargeConfig.findByChargeIndex(OrbalSDK.getCountryCode().ToUpperInvariant(), chargeIndex),
            EnumChargeType.HUAWEI => GP_HUAWEIChargeConfig.Instance?.findByChargeIndex(chargeIndex),
            EnumChargeType.SAMSUNG => GP_SAMSUNGChargeConfig.Instance?.findByChargeIndex(chargeIndex),
            EnumChargeType.VIVO => GP_VIVOChargeConfig.Instance?.findByChargeIndex(chargeIndex),
            _ => FromIndex(chargeIndex, type),
        };
        if (item is null) return null;
        // A copy, so the designers' lists never carry a charge's channel mark.
        return new GP_ChargeItem
        {
            chargeIndex = item.chargeIndex,
            chargeAmount = item.chargeAmount,
            chargeName = item.chargeName,
            chargeDesc = item.chargeDesc,
            isMonth = item.isMonth,
            mType = type,
        };
    }

    /// <summary>The product ids of the build's store, subscriptions or not, for the store's product list.</summary>
    public static string[] getAllCharges(bool isMonth)
    {
        var config = getInstance();
        if (config is null) return [];
        return config.mChargeType switch
        {
            EnumChargeType.GooglePlay => config.RowNames(isMonth, mi: false),
            EnumChargeType.MI => GP_MIChargeConfig.Instance is { } mi ? Names(mi, isMonth) : config.RowNames(isMonth, mi: true),
            EnumChargeType.HUAWEI => GP_HUAWEIChargeConfig.Instance is { } huawei ? Names(huawei, isMonth) : [],
            EnumChargeType.SAMSUNG => GP_SAMSUNGChargeConfig.Instance is { } samsung ? Names(samsung, isMonth) : [],
            _ => [],
        };
    }

    /// <summary>The charge-point ids the build's store sells.</summary>
    public static List<int> getAllChargeIds()
    {
        var config = getInstance();
        if (config is null) return [];
        return config.mChargeType switch
        {
            EnumChargeType.GooglePlay => config.__getAllChargeIds(),
            EnumChargeType.MI => GP_MIChargeConfig.Instance?.getAllChargeIds() ?? config.__getAllChargeIds(),
            EnumChargeType.HUAWEI => GP_HUAWEIChargeConfig.Instance?.getAllChargeIds() ?? [],
            EnumChargeType.SAMSUNG => GP_SAMSUNGChargeConfig.Instance?.getAllChargeIds() ?? [],
            _ => [],
        };
    }

    public string[] getAllNormalCharges() => RowNames(isMonth: false, mi: mChargeType == EnumChargeType.MI);

    public string[] getAllMonthCharges() => RowNames(isMonth: true, mi: mChargeType == EnumChargeType.MI);

    public List<int> __getAllChargeIds() => GPPayItems.OfType<PayItem>().Select(row => row.chargeId).ToList();

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        _instance.Value = this;
        if (GPPayItems.Count > 0) BuildIndex();
    }

    /// <summary>Indexes the rows by charge point; a row without a store product is not for sale.</summary>
    public void BuildIndex()
    {
        var index = payIndexMaps;
        index.Clear();
        foreach (var row in GPPayItems.OfType<PayItem>())
        {
            Log.Info("++" + row.chargeId + " , " + row.gpName + ", " + row.iosName + " , " + row.gpPrice);
            if (row.gpName.Length == 0 && row.iosName.Length == 0) continue;
            index[row.chargeId] = row;
        }
    }

    private static GP_ChargeItem? FromIndex(int chargeIndex, EnumChargeType type)
    {
        if (!payIndexMaps.TryGetValue(chargeIndex, out var row)) return null;
        // This edition never runs on iOS, so its columns are the designers' record only.
        var mi = type == EnumChargeType.MI;
        return new GP_ChargeItem
        {
            chargeIndex = row.chargeId,
            chargeDesc = row.displayName,
            isMonth = row.isMonthly,
            chargeName = mi ? row.miName : row.gpName,
            chargeAmount = mi ? row.miPrice : row.gpPrice,
        };
    }

    private string[] RowNames(bool isMonth, bool mi) =>
        GPPayItems.OfType<PayItem>().Where(row => row.isMonthly == isMonth).Select(row => mi ? row.miName : row.gpName).ToArray();

    private static string[] Names(GP_ChargeConfigBase config, bool isMonth) =>
        (isMonth ? config.getAllMonthCharges() : config.getAllNormalCharges()).ToArray();
}
