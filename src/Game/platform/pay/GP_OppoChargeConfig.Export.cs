/*
 * Turns the country product lists into plain dictionaries and serializes them as one JSON array; a
 * group object held by two fields appears once.
 */
using UCommonModule;

public sealed partial class GP_OppoChargeConfig
{
    public const string ExportFile = "oppo_charge.json";

    /// <summary>Writes every list once, in the fixed order, to the designers' export file.</summary>
    public void saveToLocal() =>
        DesignerTableFiles.Write(ExportFile, Json.Serialize(Groups.Distinct().Select(group => (object?)readDatas(group)).ToList()));

    /// <summary>
    /// Null slots are dropped and a null list becomes an empty one; the group's code and isMonth
    /// are left out, so only desc tells the exported lists apart.
    /// </summary>
    public static Dictionary<string, object?> readDatas(GPChargeConfigGroup group) => new(StringComparer.Ordinal)
    {
        ["desc"] = group.desc,
        ["items"] = (group.items ?? []).OfType<GP_ChargeItem>().Select(item => (object?)new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["chargeIndex"] = item.chargeIndex,
            ["chargeAmount"] = item.chargeAmount,
            ["chargeName"] = item.chargeName,
            ["chargeDesc"] = item.chargeDesc,
        }).ToList(),
    };
}
