namespace OrbalSDKPAY;

/// <summary>The payment facet of builds for China, which this game does not make: every call only says so.</summary>
public sealed class Payment_CN : IPayment
{
    public override void doInit() => printNotImpl("doInit");

    public override void DoCharge(GP_ChargeItem item, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback) =>
        printNotImpl("DoCharge");

    public override string GetChargeDetailImmediate(string cid)
    {
        printNotImpl("GetChargeDetailImmediate");
        return "";
    }

    public override void GetChargesDetail(List<int> chargeIds, Action<Dictionary<int, SkuDetails>?>? callback) =>
        printNotImpl("GetChargesDetail");

    public override void upgardeChargeTo(int chargeIdNew, int chargeIdOld, int itemIdFor, int consumePath, Action<bool>? callback) =>
        printNotImpl("upgardeChargeTo");
}
