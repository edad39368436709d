using Engine;
using Engine.Storage;
using Framework;

namespace RARUDodav;

/// <summary>
/// The game's way to pay: it looks a request up in the pay table, takes materials, coins or diamonds
/// itself, and sends a real-money price (or a missing currency) to the store one charge at a time.
/// </summary>
public static partial class UPay
{
    private static readonly RunSlot<Request> _request = new();

    /// <summary>The spec of <paramref name="reason"/> for the amount: the exact one, or the first that covers it; a currency falls back to its largest.</summary>
    public static UPayItem? GetPayConfigItem(int itemId, int count, UDealPayReason reason, bool forceMath)
    {
        if (UPaymentConfigManager.GetConfig(itemId) is not { } config) return null;
        var specs = config.datas.Where(spec => spec.isBuy == (int)reason).ToList();
        var found = specs.FirstOrDefault(spec => forceMath ? spec.count == count : spec.count >= count);
        if (found is null && !forceMath && itemId is UConstants.DIAMOND_ID or UConstants.COIN_ID) found = specs.LastOrDefault();
        return found;
    }

    public static UChargeItem? GetCharge(int chargeId) => UPaymentConfigManager.GetCharge(chargeId);

    public static void Buy(UPayItem? payItem, int itemId, int buyCount, int pageId, bool needCheckConfirm, Action<UPayResult, int, int>? callback, bool callChargeWhenCoinOrDiamondNotEnough) =>
        dealPay(new Request(payItem, itemId, buyCount, UDealPayReason.Buy, needCheckConfirm, ULogData.Get((int)UPayReason.BuyItem, itemId, buyCount, pageId), callChargeWhenCoinOrDiamondNotEnough, callback));

    public static void Upgrade(UPayItem? payItem, int itemId, int toLevel, int pageId, Action<UPayResult, int, int>? callback, bool callChargeWhenCoinOrDiamondNotEnough) =>
        dealPay(new Request(payItem, itemId, toLevel, UDealPayReason.Upgrade, false, ULogData.Get((int)UPayReason.UpgradeItem, itemId, toLevel, pageId), callChargeWhenCoinOrDiamondNotEnough, callback));

    public static void QuickUpgrade(UPayItem? payItem, int itemId, int maxLevel, int pageId, Action<UPayResult, int, int>? callback, bool callChargeWhenCoinOrDiamondNotEnough) =>
        dealPay(new Request(payItem, itemId, maxLevel, UDealPayReason.QuickUpgrade, false, ULogData.Get((int)UPayReason.UpgradeItem, itemId, maxLevel, pageId), callChargeWhenCoinOrDiamondNotEnough, callback));

    /// <summary>A charge by its id alone, without a spec; the callback hears whether it was paid.</summary>
    public static void DoCharge(int chargeId, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        if (UPayment.Instance is not { } payment)
        {
            Log.Warning("UPay: no payment component; charge " + chargeId + " fails");
            callback?.Invoke(false);
            return;
        }
        var record = ULogData.Get(isBuyItem ? (int)UPayReason.BuyItem : (int)UPayReason.UpgradeItem, itemIdFor, 1, consumePath);
        payment.StartBuyCharge(chargeId, (result, _, _) => callback?.Invoke(result.code == UPayResultCode.ChargeSucceeded), null, record);
    }

    /// <summary>No charge is outstanding.</summary>
    public static bool IsCanPay => UPayment.Instance?.isPaying != true;

    /// <summary>No store of this edition sells large charges.</summary>
    public static bool HasLargeCharge => false;

    /// <summary>A large charge; none is sold here, so it fails as unavailable (or Charging while another charge runs). No caller in the game.</summary>
    public static void BuyLargePayment(int chargeId, Action<UPayResult, int, int>? callback, ULogData? logData)
    {
        if (UPayment.Instance is { } payment) payment.StartLargePayment(chargeId, callback, logData);
        else NoPaymentComponent(callback);
    }

    /// <summary>
    /// No restore button is offered: the store hands back paid and never granted purchases at every
    /// start on its own. <see cref="RestoreCharge"/> asks again on demand.
    /// </summary>
    public static bool HasRestoreChargeFunc => false;

    /// <summary>
    /// Asks the store again for the purchases it was paid for and the game never granted; each comes back
    /// as a missed order and is granted once, from the saved order ledger. False when no store can be
    /// asked (the editor has none). No caller in the game.
    /// </summary>
    public static bool RestoreCharge() => UPayment.Instance?.RestoreCharge() ?? Payment.QueryMissedOrders();

    /// <summary>Installs the listener asked around each charge of the apps 307 and 342; nothing in this edition installs one.</summary>
    public static void SetBeforeStartChargeListener(UOnStartPayListener? listener)
    {
        if (UPayment.Instance is { } payment) payment.mPayListener = listener;
        else Log.Warning("UPay.SetBeforeStartChargeListener: no payment component; the listener is not kept");
    }

    public static float TotalPay => UPlayerUtils.GetFloat(TotalPayKey, 0f);

    /// <summary>Today's spend by the local date; a new day starts from nothing.</summary>
    public static float TodayPay => UPlayerUtils.GetFloat(TodayPayKey, 0f);

    public static void AddPay(float money)
    {
        UPlayerUtils.Save(TotalPayKey, TotalPay + money);
        UPlayerUtils.Save(TodayPayKey, TodayPay + money);
        Preferences.Save();
    }

    public static int GetPaySuccessTimes(int chargeId) => UPlayerUtils.GetInt("pay_success_times_" + chargeId, 0);

    public static void SetPaySuccessTimes(int chargeId, int times) => UPlayerUtils.Save("pay_success_times_" + chargeId, times);

    /// <summary>Only a developer's editor run writes these notes.</summary>
    internal static void LogOnTestChannel(string text)
    {
        if (Application.IsEditor) Log.Info(text);
    }

    private const string TotalPayKey = "Kiv_Pay_TotalPay";

    private static string TodayPayKey
    {
        get
        {
            var now = Time.Now;
            return "Kiv_Pay_TodayPay_" + now.Year + "_" + now.Month + "_" + now.Day;
        }
    }

    /// <summary>The request being paid, remembered until the next one replaces it.</summary>
    private sealed record Request(
        UPayItem? PayItem, int ItemId, int Count, UDealPayReason Reason, bool NeedCheckConfirm, ULogData LogData,
        bool CallChargeWhenShort, Action<UPayResult, int, int>? Callback)
    {
        public int IntentToBuyCurrency { get; set; } = -1;
    }
}
