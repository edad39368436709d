using System.Globalization;
using Engine;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// Reads the SDK's reward messages: a JSON object with "status" and "data", where "data" lists lines of
/// three integers (kind, item id, amount) joined by "_".
/// </summary>
internal static class RewardMessage
{
    /// <summary>What a message asks for.</summary>
    public enum Verdict
    {
        /// <summary>Malformed: the handling of the whole message stops.</summary>
        Malformed,

        /// <summary>Status "0": nothing is granted.</summary>
        Refused,

        /// <summary>A grant; its lines are null when the message carries no "data" array.</summary>
        Grant,
    }

    public static Verdict Read(string text, out List<GRewardItem>? lines)
    {
        lines = null;
        if (Json.Deserialize(text) is not Dictionary<string, object?> message)
        {
            Log.Error("解析出来的数据 = " + text);
            return Verdict.Malformed;
        }
        if (!message.ContainsKey("status")) return Verdict.Malformed;
        if (message.optString("status", "") == "0") return Verdict.Refused;
        if (message.optArray("data") is not { } data) return Verdict.Grant;
        lines = new List<GRewardItem>(data.Count);
        foreach (var element in data)
        {
            var parts = (element as string ?? Json.Serialize(element)).Split('_');
            // A short line leaves the message's meaning unknown, so none of it is granted.
            if (parts.Length < 3)
            {
                lines = null;
                return Verdict.Malformed;
            }
            lines.Add(Line(Number(parts[0]), Number(parts[1]), Number(parts[2])));
        }
        return Verdict.Grant;
    }

    private static GRewardItem Line(int typeId, int itemId, int count) => new()
    {
        typeId = typeId,
        itemId = itemId,
        count = count,
        type = typeId switch
        {
            1 => GRewardType.AddItem,
            2 => GRewardType.UpgradeItem,
            3 => itemId switch
            {
                -1 => GRewardType.UnlockAllLevels,
                0 => GRewardType.UnlockNextLevels,
                1 => GRewardType.UnlockToLevel,
                _ => GRewardType.AddItem,
            },
            _ => GRewardType.UnknownType,
        },
    };

    private static int Number(string part) =>
        int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
