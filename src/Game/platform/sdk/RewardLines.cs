using System.Globalization;
using Engine;
using Engine.Content;

/// <summary>
/// Checks the reward lines of a server, gift-code or discount message before any is granted: kind 1 adds,
/// 2 upgrades, 3 opens levels; the item must be one the game knows and the count at least 1 and at most
/// the cap from the settings. One bad line refuses the whole message, so a forged line never slips through.
/// </summary>
internal static class RewardLines
{
    public const string CountCapSetting = "Settings/RewardLineCountCap";
    private const int FallbackCap = 100000;

    public readonly record struct Line(int Kind, int ItemId, int Count);

    public static int CountCap =>
        int.TryParse(Resources.Load<TextAsset>(CountCapSetting)?.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var cap) && cap > 0
            ? cap
            : FallbackCap;

    /// <summary>The lines of <paramref name="entries"/> when every one passes; null (and logged) when any fails.</summary>
    public static List<Line>? Check(IEnumerable<string> entries)
    {
        var cap = CountCap;
        var lines = new List<Line>();
        foreach (var entry in entries)
        {
            if (string.IsNullOrWhiteSpace(entry)) continue;
            var parts = entry.Split('_');
            if (parts.Length < 3 || !Number(parts[0], out var kind) || !Number(parts[1], out var itemId) || !Number(parts[2], out var count)
                || kind is < 1 or > 3 || count < 1 || count > cap || (kind != 3 && UDataSupport.Instance?.KnowsItem(itemId) != true))
            {
                Log.Warning("Reward line '" + entry + "' is not a grant the game knows; the message grants nothing");
                return null;
            }
            lines.Add(new Line(kind, itemId, count));
        }
        return lines;
    }

    private static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
