/// <summary>The pay table file as read: the items with their specs and the charge points.</summary>
public sealed class UPayConfigs
{
    public List<UPayConfigItem> items = [];
    public List<UChargeItem> charges = [];
}
