using Engine;
using Engine.Core;
using RARUDodav;

/// <summary>
/// The in-house layer's link to the publisher facade: it hands a charge to the facade and turns the
/// facade's answer into a result on "JavaInterface". An answer counts only for the order it was asked
/// for, while that order is still the one outstanding; a success after the order ran out is granted
/// on its own, as nobody waits for it any more.
/// </summary>
public sealed class UPaymentSDK : Component
{
    public int curChargeId = -1;
    public string phoneCardSymbl = "";
    public string _bwcCode = "";

    public void initPaymentSDK()
    {
    }

    public void startPayment(int chargeIndex)
    {
        UPayment.RaisePayTrigger(true, chargeIndex);
        curChargeId = chargeIndex;
        var payment = UPayment.Instance;
        var order = payment?.CurrentOrder;
        var record = order?.LogData ?? ULogData.Get(1, -1, -1, -1);
        var answeredAtOnce = true;
        OrbalSDK.DoCharge(chargeIndex, record.type == (int)UPayReason.BuyItem, record.forItemId, record.pageName, paid =>
        {
            if (paid && order is not null && payment is not null && !order.StoreAnswered && !ReferenceEquals(payment.CurrentOrder, order))
            {
                // The order ran out before the store answered; the player paid, so it is granted now.
                payment.GrantLate(chargeIndex, order.PayItem?.giveReward ?? "");
                return;
            }
            if (order is null || payment is null || !ReferenceEquals(payment.CurrentOrder, order) || order.StoreAnswered)
            {
                Log.Warning("A store answer for charge " + chargeIndex + " came after its order was settled; ignored");
                return;
            }
            order.StoreAnswered = true;
            order.StorePaid = paid;
            // A refusal before the store was even reached means it cannot sell; a later one is the player's or the store's no.
            order.FailureTip = answeredAtOnce ? PayTips.Unavailable : PayTips.Cancelled;
            UJavaInterface.Instance?.handleResult(paid ? "1" : "0");
        });
        answeredAtOnce = false;
    }

    // Operator billing and the operators' more-games page belong to the domestic editions' SDKs.
    public void InitOperator()
    {
    }

    public void SetMobileNet(bool enabled)
    {
    }

    public void StartMoreGame()
    {
    }

    /// <summary>No store sells large charges here: a large charge only tells the trigger listeners it started.</summary>
    public void StartLargePayment(int chargeIndex) => UPayment.RaisePayTrigger(true, chargeIndex);

    public bool HaveMoreGame => false;

    public bool IsMusicOpen => true;

    public bool HasLargeCharge => false;

    public bool HasRestoreChargeFunc => false;

    public bool RestoreCompletedTransactions => false;

    // The editor has no operator card; the linker's test values answer for it.
    public bool IsCTCard => Application.IsEditor && USDKLinker.Instance is { mIsCTCardPC: true };

    public bool IsCMCard => Application.IsEditor && USDKLinker.Instance is { mIsCMUserPC: true };

    public bool IsCUCard => Application.IsEditor ? USDKLinker.Instance is { mIsCUCardPC: true } : phoneCardSymbl == "CU";

    public string GetPhoneCardSymbol => phoneCardSymbl;

    public string BwcCode => _bwcCode.Length == 0 ? "0" : _bwcCode;

    /// <summary>A publisher-marked player of the two apps that run special offers.</summary>
    public bool IsSpecialUser =>
        UPayment.keepSpecialFunc && UServerData.GetServerParamB("SpecialControl", true)
        && (Application.IsEditor ? USDKLinker.Instance is { mIsSpecialUserPC: true } : BwcCode.Trim() == "1");

    public bool NeedShowSmallGiftPush =>
        UPayment.keepSpecialFunc && UServerData.GetServerParamB("issamllpaypush", false) && UPay.TotalPay <= 0
        && (!Application.IsEditor || USDKLinker.Instance is { mNeedShowSmallGiftPushPC: true });
}
