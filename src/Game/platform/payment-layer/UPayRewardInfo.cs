using System.Globalization;

/// <summary>One reward entry of a pay spec: "type$itemId$count$key$value".</summary>
public sealed class UPayRewardInfo
{
    public UPayRewardType type;
    public int itemId = -1;
    public int count = -1;
    public string key = "";
    public string value = "";

    /// <summary>The entry, or null when it lacks one of its five fields or a number does not parse.</summary>
    public static UPayRewardInfo? Parse(string entry)
    {
        var fields = entry.Split('$');
        if (fields.Length < 5) return null;
        if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)) return null;
        var info = new UPayRewardInfo { type = (UPayRewardType)type, key = fields[3], value = fields[4] };
        if (fields[1].Length > 0 && !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out info.itemId)) return null;
        if (fields[2].Length > 0 && !int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out info.count)) return null;
        return info;
    }
}
