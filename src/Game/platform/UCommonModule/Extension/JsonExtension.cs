using System.Globalization;

namespace UCommonModule.Extension;

/// <summary>Typed reads of a reply's fields; a missing, null or unreadable field answers the default.</summary>
public static class JsonExtension
{
    public static int optInt(this IDictionary<string, object?>? map, string key, int def) =>
        int.TryParse(Text(map, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : def;

    public static long optLong(this IDictionary<string, object?>? map, string key, long def) =>
        long.TryParse(Text(map, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : def;

    /// <summary>A text as it is; any other value as its JSON text.</summary>
    public static string optString(this IDictionary<string, object?>? map, string key, string def) =>
        Value(map, key) switch
        {
            null => def,
            string text => text,
            var other => Json.Serialize(other),
        };

    public static Dictionary<string, object?>? optJson(this IDictionary<string, object?>? map, string key) =>
        Value(map, key) as Dictionary<string, object?>;

    public static List<object?>? optArray(this IDictionary<string, object?>? map, string key) =>
        Value(map, key) as List<object?>;

    private static object? Value(IDictionary<string, object?>? map, string key) =>
        map is not null && map.TryGetValue(key, out var value) ? value : null;

    // A number's text, not its value: 12.5 and true are not integers, "7" is.
    private static string? Text(IDictionary<string, object?>? map, string key) => Value(map, key) switch
    {
        null => null,
        string text => text,
        bool flag => flag ? "True" : "False",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        var other => other.ToString(),
    };
}
