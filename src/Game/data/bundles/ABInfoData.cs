using System.Globalization;

/// <summary>
/// A resource list: the version on the first line, then one line per archive, "size,crc,name,deps"
/// with dependency ids separated by ";". Lines are separated by CR LF; blank ones are dropped.
/// </summary>
public sealed class ABInfoData
{
    public ulong version;
    public List<ABInfoVO> infoList = [];
    public Dictionary<string, ABInfoVO> infoDic = new(StringComparer.Ordinal);

    public int Count => infoList.Count;

    public ABInfoVO Item(int index) => infoList[index];

    public bool TryGetValue(string name, out ABInfoVO? info) => infoDic.TryGetValue(name.ToLowerInvariant(), out info);

    /// <summary>
    /// The list in the text, or null when it is not a list. Each name must be a plain file name
    /// (<paramref name="isSafeName"/> decides), because it becomes a file of the updater's folder.
    /// </summary>
    public static ABInfoData? Parse(string text, Func<string, bool> isSafeName)
    {
        var lines = text.Split("\r\n").Where(line => line.Length > 0).ToList();
        if (lines.Count == 0 || !ulong.TryParse(lines[0], NumberStyles.None, CultureInfo.InvariantCulture, out var version)) return null;
        var data = new ABInfoData { version = version };
        foreach (var line in lines.Skip(1).Where(line => line.Length > 7))
        {
            var fields = line.Split(',');
            if (fields.Length != 4
                || !uint.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                || !uint.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var crc))
                return null;
            var name = fields[2].ToLowerInvariant();
            if (!isSafeName(name)) return null;
            var deps = new List<int>();
            foreach (var part in fields[3].Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var dep)) return null;
                deps.Add(dep);
            }
            var info = new ABInfoVO { id = data.infoList.Count, name = name, crc = crc, size = size, dep = deps };
            data.infoList.Add(info);
            data.infoDic[name] = info;
        }
        return data;
    }
}
