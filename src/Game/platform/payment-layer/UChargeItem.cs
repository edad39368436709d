/// <summary>One real-money charge point of the pay table.</summary>
public sealed class UChargeItem
{
    public int cId;
    public float money;
    public string desc = "";
    public bool isGift;
}
