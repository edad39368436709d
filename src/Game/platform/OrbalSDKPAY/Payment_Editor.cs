using Engine;

namespace OrbalSDKPAY;

/// <summary>The payment facet in the editor, where there is no store: a charge is refused at once, prices are never known.</summary>
public sealed class Payment_Editor : IPayment
{
    public override void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        Log.Info("Payment_Editor: no store in the editor; charge " + item.chargeIndex + " refused");
        callback?.Invoke(false);
    }

    public override void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback)
    {
    }

    public override void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        Log.Info("Payment_Editor: no store in the editor; upgrade to charge " + chargeIdNew + " refused");
        callback?.Invoke(false);
    }
}
