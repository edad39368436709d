/*
 * Moves the charge-point table between GPPayItems and a JSON file, in both directions.
 * writeToLocal and loadFromConfig take the file name from TableFile and stop when it gives null.
 * They share one layout, a payType text beside an items array, so a key renamed in one must be
 * renamed in the other, or its value loads as the default.
 */
using System.Globalization;
using Engine;
using UCommonModule;
using UCommonModule.Extension;

public sealed partial class U3DPayConfig
{
    /// <summary>The export file of this table, or null (with the error line) when the table has no name.</summary>
    private string? TableFile()
    {
        if (tag.Length > 0) return "u3dpayconfig_" + tag + ".json";
        Log.Error("请先设置TAG");
        return null;
    }

    /// <summary>Writes the table to its export file, for the designers' tools.</summary>
    public void writeToLocal()
    {
        if (TableFile() is not { } file) return;
        // OfType drops null rows, so they do not reach the file.
        var rows = GPPayItems.OfType<PayItem>().Select(row => (object?)new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["chargeId"] = row.chargeId,
            ["isMonthly"] = row.isMonthly ? 1 : 0,
            ["displayName"] = row.displayName,
            ["gpName"] = row.gpName,
            ["gpPrice"] = row.gpPrice,
            ["miName"] = row.miName,
            ["miPrice"] = row.miPrice,
            ["iosName"] = row.iosName,
            ["iosPrice"] = row.iosPrice,
        }).ToList();
        DesignerTableFiles.Write(file, Json.Serialize(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["payType"] = mChargeType.ToString(),
            ["items"] = rows,
        }));
    }

    /// <summary>Replaces the table with its export file's rows.</summary>
    public void loadFromConfig()
    {
        if (TableFile() is not { } file) return;
        // Text that is no JSON object leaves the current rows and channel as they were.
        if (Json.Deserialize(DesignerTableFiles.Read(file) ?? "") is not Dictionary<string, object?> root)
        {
            Log.Error("加载失败[" + DesignerTableFiles.PathOf(file) + "]");
            return;
        }
        // An unknown or absent payType keeps the present channel; the rows below are replaced all
        // the same.
        if (Enum.TryParse<EnumChargeType>(root.optString("payType", ""), out var type)) mChargeType = type;
        // Without an items array the table becomes empty.
        GPPayItems = (root.optArray("items") ?? []).OfType<Dictionary<string, object?>>().Select(row => (PayItem?)new PayItem
        {
            chargeId = row.optInt("chargeId", 0),
            isMonthly = row.optInt("isMonthly", 0) == 1,
            displayName = row.optString("displayName", ""),
            gpName = row.optString("gpName", ""),
            gpPrice = Float(row, "gpPrice"),
            miName = row.optString("miName", ""),
            miPrice = Float(row, "miPrice"),
            iosName = row.optString("iosName", ""),
            iosPrice = Float(row, "iosPrice"),
        }).ToList();
    }

    /// <summary>
    /// The text "4.99" gives 4.99 under any locale; a missing key or unparsable text gives 0.
    /// </summary>
    private static float Float(Dictionary<string, object?> row, string key) =>
        float.TryParse(row.optString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}
