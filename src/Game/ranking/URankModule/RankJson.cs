using System.Globalization;
using UCommonModule.Extension;

namespace URankModule;

/// <summary>How the board answers' numbers read: absent or null is -1, present but not a number is 0.</summary>
internal static class RankJson
{
    public static int Int(Dictionary<string, object?> map, string key) =>
        Text(map, key) is not { } text ? -1
        : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <param name="unreadable">What a present value that is not a number reads as.</param>
    public static float Float(Dictionary<string, object?> map, string key, float unreadable = 0f) =>
        Text(map, key) is not { } text ? -1f
        : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : unreadable;

    public static long Long(Dictionary<string, object?> map, string key) =>
        Text(map, key) is not { } text ? -1L
        : long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0L;

    public static CommonRankItem Item(Dictionary<string, object?> map) => new()
    {
        uid = map.optString("uid", ""),
        nickname = map.optString("nickname", ""),
        rankNum = Int(map, "rank"),
        score = Float(map, "score"),
        scoreExt = Float(map, "score_ext"),
        info = map.optString("info", ""),
    };

    private static string? Text(Dictionary<string, object?> map, string key) =>
        map.TryGetValue(key, out var value) && value is not null ? map.optString(key, "") : null;
}
