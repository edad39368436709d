using System.Globalization;
using Engine;
using Engine.Storage;
using Framework;
using UCommonModule;

namespace OrbalSDKPAY;

/// <summary>
/// A store-channel implementation of the payment facet, with the store's own spend counters: today's
/// (a key per local day, so it starts again each day) and all time. Every write is saved at once.
/// </summary>
public abstract class IPayment
{
    // The counters are read every frame (the account answer publishes them), so their keys are
    // scrambled once, today's again only when the day turns.
    private static readonly string _totalKey = MD5Code.Encode("TotalPay_");
    private static readonly string _todayPrefix = MD5Code.Encode("TodayPay_");
    private static readonly RunSlot<DayKey> _todayKey = new();

    public virtual void doInit()
    {
    }

    public abstract void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback);

    public virtual string GetChargeDetailImmediate(string cid) => "";

    public abstract void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback);

    /// <summary>Asks the store for paid orders never consumed; they come back as missed orders. False when there is no store to ask.</summary>
    public virtual bool QueryMissedOrders() => false;

    public abstract void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback);

    public float TotalPay
    {
        get => Preferences.GetFloat(_totalKey, 0f);
        set
        {
            Preferences.SetFloat(_totalKey, value);
            Preferences.Save();
        }
    }

    public float TodayPay
    {
        get => Preferences.GetFloat(TodayKey, 0f);
        set
        {
            Preferences.SetFloat(TodayKey, value);
            Preferences.Save();
        }
    }

    private static string TodayKey
    {
        get
        {
            var day = Time.Now.Date;
            if (_todayKey.Value is { } known && known.Day == day) return known.Key;
            var key = _todayPrefix + GetCurrentDay();
            _todayKey.Value = new DayKey(day, key);
            return key;
        }
    }

    private sealed record DayKey(DateTime Day, string Key);

    /// <summary>The local date as "2024-3-7".</summary>
    public static string GetCurrentDay()
    {
        var now = Time.Now;
        return string.Create(CultureInfo.InvariantCulture, $"{now.Year}-{now.Month}-{now.Day}");
    }

    /// <summary>What the Android side needs of a product to charge it.</summary>
    public static Dictionary<string, object?> getPayDic(GP_ChargeItem item) => new(StringComparer.Ordinal)
    {
        ["cId"] = item.chargeIndex.ToString(CultureInfo.InvariantCulture),
        ["month"] = item.isMonth ? 1 : 0,
        ["type"] = item.mType switch
        {
            EnumChargeType.GooglePlay => "gp",
            EnumChargeType.MI => "mi",
            EnumChargeType.OPPO => "oppo",
            EnumChargeType.HUAWEI => "huawei",
            EnumChargeType.SAMSUNG => "samsung",
            EnumChargeType.VIVO => "vivo",
            _ => "",
        },
        ["code"] = item.chargeName,
        ["price"] = item.chargeAmount.ToString(CultureInfo.InvariantCulture),
        ["name"] = item.chargeDesc,
    };

    public static string getPayData(GP_ChargeItem item) => Json.Serialize(getPayDic(item));

    public static void printNotImpl(string method) =>
        Log.Error(method + "方法在平台(" + OrbalSDKControl.OrbalControl.mPlat + ")没有实现");
}
