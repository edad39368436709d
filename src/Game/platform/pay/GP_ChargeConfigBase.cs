using Engine.Core;

/// <summary>A store that lists its own products in one list, which the charge layer asks before its table.</summary>
public abstract class GP_ChargeConfigBase : Component
{
    public GPChargeConfigGroup mGoup = new("", "");

    public GP_ChargeItem? findByChargeIndex(int index) => Items.FirstOrDefault(item => item.chargeIndex == index);

    public List<string> getAllNormalCharges() => Items.Where(item => !item.isMonth).Select(item => item.chargeName).ToList();

    public List<string> getAllMonthCharges() => Items.Where(item => item.isMonth).Select(item => item.chargeName).ToList();

    public List<int> getAllChargeIds() => Items.Select(item => item.chargeIndex).ToList();

    private IEnumerable<GP_ChargeItem> Items => mGoup?.items?.OfType<GP_ChargeItem>() ?? [];
}
