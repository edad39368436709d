using Engine;
using Engine.Core;
using Framework;
using RARUDodav;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The charge in progress. One real-money charge is outstanding at a time: the layer is busy until the
/// store answers or the order runs out, and an answer settles its own order only, once. Running out
/// only frees the layer: a payment that lands later, or comes back as a missed order, is granted then.
/// </summary>
public sealed class UPayment : Component
{
    private static readonly RunSlot<UPayment> _instance = new();
    private static readonly RunSlot<Action<bool, int>> _onPayTriggerEvent = new();

    public UPaymentSDK? paySDK;

    /// <summary>Asked around each charge of the apps 307 and 342; none is installed in this edition.</summary>
    public UOnStartPayListener? mPayListener;

    private PayOrder? _order;

    /// <summary>After a store charge's answer: success, charge id, money and its log record.</summary>
    public event Action<bool, int, float, ULogData?>? onPayEvent;

    /// <summary>A store charge started (true) or its result was handled (false), with the charge id.</summary>
    public static event Action<bool, int>? onPayTriggerEvent
    {
        add => _onPayTriggerEvent.Value += value;
        remove => _onPayTriggerEvent.Value -= value;
    }

    /// <summary>The scene's payment component, found on first use; its link is filled from the scene when empty.</summary>
    public static UPayment? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<UPayment>(includeInactive: true);
            if (_instance.Value is { } payment && !payment.paySDK.IsAlive())
                payment.paySDK = FindObjectOfType<UPaymentSDK>(includeInactive: true);
            return _instance.Value;
        }
    }

    /// <summary>The two publisher apps with special offers and confirmations.</summary>
    public static bool keepSpecialFunc => USDKLinker.Instance?.appId is 307 or 342;

    /// <summary>The outstanding order, or null; an order past its time is settled as failed first.</summary>
    public PayOrder? CurrentOrder
    {
        get
        {
            if (_order is { IsExpired: true }) Expire();
            return _order;
        }
    }

    public bool isPaying => CurrentOrder is not null;

    public float lastPayTime { get; private set; } = -1f;

    internal static void RaisePayTrigger(bool started, int chargeId) => _onPayTriggerEvent.Value?.Invoke(started, chargeId);

    /// <summary>Starts the real-money charge of the spec for <paramref name="count"/> of the item, asking first when the rules say so.</summary>
    public void StartPayment(int itemId, int count, UDealPayReason reason, bool needCheckConfirm, Action<UPayResult, int, int>? callback, ULogData? logData)
    {
        Log.Info("StartPayment : " + itemId + " , " + count + " , " + reason + " , " + needCheckConfirm);
        var spec = UPay.GetPayConfigItem(itemId, count, reason, false);
        if (spec is null)
        {
            callback?.Invoke(new UPayResult(UPayResultCode.ConfigNotFound, UPay.NotFoundMessage(itemId, count, reason)), -1, -1);
            return;
        }
        if (needCheckConfirm && NeedsConfirmation(reason) && UDataSupport.Instance is { } data)
        {
            var text = string.Format(System.Globalization.CultureInfo.CurrentCulture, "是否花费{0}元购买{1}{2}", spec.priceInRMB, count, UInnerDataManager.GetItemName(itemId));
            data.ShowCurrencyConfirmDialog(itemId, count, spec.chargeId, spec.priceInRMB, text, yes =>
            {
                if (yes) StartBuyCharge(spec.chargeId, callback, spec, logData);
                else callback?.Invoke(new UPayResult(UPayResultCode.ChargeFailed, "计费点" + spec.chargeId + "支付失败") { tipKey = PayTips.Cancelled }, spec.chargeId, (int)UPayType.ChargePoint);
            });
            return;
        }
        StartBuyCharge(spec.chargeId, callback, spec, logData);
    }

    /// <summary>
    /// Opens the order and hands the charge to the store; refused while another order is outstanding. In
    /// the apps 307 and 342 an installed listener hears of it first, and a special user's charge waits
    /// for the listener's second confirmation.
    /// </summary>
    public void StartBuyCharge(int chargeId, Action<UPayResult, int, int>? callback, UPayItem? payItem, ULogData? logData)
    {
        if (RefuseWhileBusy(callback)) return;
        if (ULogData.IsNullOrEmpty(logData)) UPay.LogOnTestChannel(IncompleteLogLine);
        var order = Open(chargeId, callback, payItem, logData);
        if (paySDK is null)
        {
            Log.Warning("UPayment: no link to the publisher facade; charge " + chargeId + " cannot start");
            Settle(order, paid: false);
            return;
        }
        if (keepSpecialFunc && mPayListener is { } listener)
        {
            if (IsNeedShowChargeGiftUI(chargeId))
            {
                var charge = UPay.GetCharge(chargeId);
                var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "点击即为二次确认,花费{0}元购买{1}", charge?.money ?? 0f, charge?.desc ?? "");
                listener.OnShowGift(chargeId, text, yes =>
                {
                    // An order that ran out while the player thought it over was settled already.
                    if (!ReferenceEquals(_order, order)) return;
                    if (yes)
                    {
                        paySDK.startPayment(chargeId);
                        return;
                    }
                    order.FailureTip = PayTips.Cancelled;
                    Settle(order, paid: false);
                });
                return;
            }
            listener.OnStart(chargeId);
        }
        paySDK.startPayment(chargeId);
    }

    /// <summary>
    /// A large charge: no store sells one in this edition. It is refused while another order is
    /// outstanding; otherwise its trigger is raised and it fails at once as unavailable, so it never
    /// holds the layer busy for a charge that cannot come.
    /// </summary>
    public void StartLargePayment(int chargeId, Action<UPayResult, int, int>? callback, ULogData? logData)
    {
        if (RefuseWhileBusy(callback)) return;
        if (ULogData.IsNullOrEmpty(logData)) Log.Error(IncompleteLogLine);
        var order = Open(chargeId, callback, null, logData);
        paySDK?.StartLargePayment(chargeId);
        order.FailureTip = PayTips.Unavailable;
        Settle(order, paid: false);
    }

    /// <summary>
    /// A special user's charge of a non-gift charge point is confirmed a second time, unless the channel
    /// shows its own validation for every charge.
    /// </summary>
    public bool IsNeedShowChargeGiftUI(int chargeId) =>
        UPay.GetCharge(chargeId) is not { isGift: true } && paySDK?.IsSpecialUser == true && !UTessaly.IsForceValidateUIChannel;

    /// <summary>Asks the store again for paid orders that were never granted; false when no store can be asked.</summary>
    public bool RestoreCharge() => Payment.QueryMissedOrders();

    /// <summary>
    /// The store's result of the outstanding order. A result without a store answer settles nothing,
    /// except an operator's cancel, which grants nothing either way; after that cancel the apps 307
    /// and 342 may offer a new player the small gift.
    /// </summary>
    public void OnPayHandleResult(int resultCode, int charId, int price)
    {
        var operatorCancel = resultCode == UPaymentResultCode.PAYMENT_OPERATORE_CANCEL;
        if (_order is not { } order || (!order.StoreAnswered && !operatorCancel))
        {
            Log.Warning("handleResult " + resultCode + " without a store answer for an open order; nothing granted");
            return;
        }
        Settle(order, resultCode == UPaymentResultCode.PAYMENT_SUCCESS && order.StorePaid);
        if (operatorCancel && (UPay.GetCharge(order.ChargeId)?.money ?? 0f) >= 1f && mPayListener is { } listener && paySDK?.NeedShowSmallGiftPush == true)
            listener.ShowLittleChargeGift(order.ChargeId);
    }

    protected override void Awake()
    {
        _instance.Value = this;
        if (!paySDK.IsAlive()) paySDK = SceneObject.GetComponent<UPaymentSDK>();
    }

    protected override void Start()
    {
        if (UJavaInterface.Instance is { } receiver) receiver.onPayResultHandle += OnPayHandleResult;
        OrbalSDK.OnOrbalMissOrderEvent += OnMissedOrders;
    }

    protected override void OnDestroy()
    {
        if (UJavaInterface.Instance is { } receiver) receiver.onPayResultHandle -= OnPayHandleResult;
        OrbalSDK.OnOrbalMissOrderEvent -= OnMissedOrders;
    }

    /// <summary>
    /// A paid order nobody waits for any more (it ran out, or the game restarted since): the pay table's
    /// reward it was bought for, or the store's pack of its charge, is granted and the game saved.
    /// </summary>
    public void GrantLate(int chargeId, string reward)
    {
        Log.Info("Charge " + chargeId + " was paid after its order ran out; granting it now");
        var money = UPay.GetCharge(chargeId)?.money ?? 0f;
        UPay.AddPay(money);
        UPay.SetPaySuccessTimes(chargeId, UPay.GetPaySuccessTimes(chargeId) + 1);
        SDKInit.SendFBEventByPay(chargeId);
        try
        {
            if (reward.Length > 0) new UPayItem { chargeId = chargeId, giveReward = reward }.GiveReward();
            else if (App.Store is { } store && store.PackForCharge(chargeId) is { } pack) store.GrantPaid(pack, 1);
            else Log.Error("Charge " + chargeId + " was paid but sells nothing that can be granted now");
        }
        catch (Exception e)
        {
            Log.Exception(e, "Granting the late charge " + chargeId + " failed");
        }
        App.SaveGame();
        onPayEvent?.Invoke(true, chargeId, money, null);
    }

    // The store's paid and unconsumed orders: "[{"orderId":..,"code":..}]". An order still in the ledger
    // is granted; one that is not was granted already (or never ours) and grants nothing. Either way the
    // store is told to consume it, so it is not offered again.
    private void OnMissedOrders(string text)
    {
        if (Json.Deserialize(text) is not List<object?> orders)
        {
            Log.Warning("Missed orders that cannot be read: " + text);
            return;
        }
        foreach (var order in orders.OfType<Dictionary<string, object?>>())
        {
            var orderId = order.optString("orderId", "");
            if (orderId.Length == 0) continue;
            if (PayLedger.Close(orderId, out var entry)) GrantLate(entry.ChargeId, entry.Reward);
            else Log.Warning("Missed order " + orderId + " is not open in the ledger; nothing granted");
            (OrbalSDKControl.OrbalControl.getPayImpl() as OrbalSDKPAY.Payment_GP)?.Consume(orderId);
        }
    }

    protected override void Update()
    {
        if (_order is { IsExpired: true }) Expire();
    }

    /// <summary>
    /// The player stops waiting for the store's answer: the interface is freed as when the order runs
    /// out, and the order stays pending with the store.
    /// </summary>
    public void StopWaiting()
    {
        if (_order is null) return;
        Log.Warning("The player stopped waiting for charge " + _order.ChargeId);
        Release();
    }

    private void Expire()
    {
        Log.Warning("Charge " + _order!.ChargeId + " had no answer in time");
        Release();
    }

    // Only the interface is freed: the order stays in the ledger, and a payment that lands later is granted then.
    private void Release()
    {
        var order = _order!;
        Log.Warning("Charge " + order.ChargeId + " stays pending with the store");
        order.FailureTip = PayTips.Pending;
        Settle(order, paid: false);
    }

    private void Settle(PayOrder order, bool paid)
    {
        var id = order.ChargeId;
        RaisePayTrigger(false, id);
        var money = UPay.GetCharge(id)?.money ?? 0f;
        Log.Info("OnPayHandleResult___" + (paid ? 1 : 0) + "__" + id + "_" + money);
        if (paid)
        {
            UPay.AddPay(money);
            UPay.SetPaySuccessTimes(id, UPay.GetPaySuccessTimes(id) + 1);
            SDKInit.SendFBEventByPay(id);
            try
            {
                order.PayItem?.GiveReward();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Granting charge " + id + " failed");
            }
        }
        _order = null;
        Log.Info("isPaying >>> False");
        if (order.Callback is null) return;
        order.Callback(paid
            ? new UPayResult(UPayResultCode.ChargeSucceeded, "计费点" + id + "支付成功")
            : new UPayResult(UPayResultCode.ChargeFailed, "计费点" + id + "支付失败") { tipKey = order.FailureTip }, id, (int)UPayType.ChargePoint);
        onPayEvent?.Invoke(paid, id, money, order.LogData);
    }

    private const string IncompleteLogLine = "当前次调用计费没有传递日志数据不规范，请检查输出LOG！！！";

    private bool RefuseWhileBusy(Action<UPayResult, int, int>? callback)
    {
        if (!isPaying) return false;
        callback?.Invoke(new UPayResult(UPayResultCode.Charging, "当前有其他计费点正在调用中，调用的计费点为：" + paySDK?.curChargeId), -1, -1);
        return true;
    }

    private PayOrder Open(int chargeId, Action<UPayResult, int, int>? callback, UPayItem? payItem, ULogData? logData)
    {
        Log.Info("isPaying >>> True");
        lastPayTime = Time.RealtimeSinceStartup;
        _order = new PayOrder
        {
            ChargeId = chargeId,
            PayItem = payItem,
            Callback = callback,
            LogData = logData,
            Product = U3DPayConfig.GetPayItem(chargeId)?.chargeName ?? "",
            ExpiresAt = lastPayTime + PayOrder.TimeoutSeconds,
        };
        return _order;
    }

    private bool NeedsConfirmation(UDealPayReason reason) =>
        keepSpecialFunc && paySDK?.IsSpecialUser != true && reason is UDealPayReason.Buy or UDealPayReason.QuickUpgrade
        && UServerData.isNeedCurrencyConfirm;
}
