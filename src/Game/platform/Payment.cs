using Engine;

/// <summary>
/// The facade's payment facet. Store charges are not connected in this build: a charge is declined
/// at once, so no purchase waits, and the paid totals stay at zero.
/// </summary>
public sealed class Payment
{
    public void Init() => Log.Info("Payment facet up without a store channel");

    public void DoCharge(int cId, bool isBuyItem, int itemIdFor, int consumePath, Action<bool>? callback)
    {
        Log.Warning("Payment: no store channel, charge " + cId + " declined");
        callback?.Invoke(false);
    }

    public float TodayPay => 0f;

    public float TotalPay => 0f;
}
