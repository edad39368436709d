/// <summary>One priced store product, ready to be charged.</summary>
public sealed class GP_ChargeItem
{
    public int chargeIndex;
    public float chargeAmount;
    public string chargeName = "";
    public string chargeDesc = "";
    public bool isMonth;
    public EnumChargeType mType;
}
