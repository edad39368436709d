/// <summary>One row of the charge-point table: a charge point and its product on each store.</summary>
public sealed class PayItem
{
    public int chargeId;
    public bool isMonthly;
    public string displayName = "";
    public string gpName = "";
    public float gpPrice;
    public string miName = "";
    public float miPrice;
    public string iosName = "";
    public float iosPrice;
}
