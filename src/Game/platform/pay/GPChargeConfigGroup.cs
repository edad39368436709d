/// <summary>One store's list of products: its display name, the country of an OPPO list, and the products.</summary>
public sealed class GPChargeConfigGroup
{
    public string desc;
    public string code;
    public List<GP_ChargeItem?> items = [];

    public GPChargeConfigGroup(string desc, string code)
    {
        this.desc = desc;
        this.code = code;
    }
}
