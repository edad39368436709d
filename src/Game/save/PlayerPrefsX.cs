using Engine.Storage;
using System.Globalization;
using System.Numerics;

/// <summary>
/// Arrays and vectors stored as single texts in the engine's plain preferences. Numbers are
/// written in the invariant culture so a save made under one device language reads under another.
/// </summary>
public static class PlayerPrefsX
{
    private const char DefaultSeparator = '|';

    public static bool SetIntArray(string key, int[] values) =>
        Store(key, DefaultSeparator, values, v => v.ToString(CultureInfo.InvariantCulture));

    public static bool SetFloatArray(string key, float[] values) =>
        Store(key, DefaultSeparator, values, v => v.ToString(CultureInfo.InvariantCulture));

    public static bool SetBoolArray(string key, bool[] values) =>
        Store(key, DefaultSeparator, values, v => v ? "True" : "False");

    public static bool SetVector3(string key, Vector3 vector) => SetFloatArray(key, [vector.X, vector.Y, vector.Z]);

    /// <summary>Elements must not contain the separator: they would read back split.</summary>
    public static bool SetStringArray(string key, char separator, string[] values) =>
        Store(key, separator, values, v => v);

    public static bool SetStringArray(string key, string[] values) => SetStringArray(key, DefaultSeparator, values);

    public static int[] GetIntArray(string key) => Read(key, DefaultSeparator, ParseInt) ?? [];

    public static int[] GetIntArray(string key, int defaultValue, int size) =>
        Read(key, DefaultSeparator, ParseInt) ?? Filled(defaultValue, size);

    public static float[] GetFloatArray(string key) => Read(key, DefaultSeparator, ParseFloat) ?? [];

    public static float[] GetFloatArray(string key, float defaultValue, int size) =>
        Read(key, DefaultSeparator, ParseFloat) ?? Filled(defaultValue, size);

    public static bool[] GetBoolArray(string key) => Read(key, DefaultSeparator, bool.Parse) ?? [];

    public static bool[] GetBoolArray(string key, bool defaultValue, int size) =>
        Read(key, DefaultSeparator, bool.Parse) ?? Filled(defaultValue, size);

    public static Vector3 GetVector3(string key)
    {
        var values = GetFloatArray(key);
        return values.Length < 3 ? Vector3.Zero : new Vector3(values[0], values[1], values[2]);
    }

    public static string[] GetStringArray(string key, char separator) => Read(key, separator, s => s) ?? [];

    public static string[] GetStringArray(string key) => GetStringArray(key, DefaultSeparator);

    public static string[] GetStringArray(string key, char separator, string defaultValue, int size) =>
        Read(key, separator, s => s) ?? Filled(defaultValue, size);

    public static string[] GetStringArray(string key, string defaultValue, int size) =>
        GetStringArray(key, DefaultSeparator, defaultValue, size);

    // An empty array stores nothing, so the previous text under the key stays.
    private static bool Store<T>(string key, char separator, T[] values, Func<T, string> format)
    {
        if (values.Length == 0) return false;
        Preferences.SetString(key, string.Join(separator, values.Select(format)));
        return true;
    }

    // Null when the key is absent; a piece that is not valid for its type throws a FormatException.
    private static T[]? Read<T>(string key, char separator, Func<string, T> parse)
    {
        if (!Preferences.HasKey(key)) return null;
        return Preferences.GetString(key, "").Split(separator).Select(parse).ToArray();
    }

    private static T[] Filled<T>(T value, int size) => Enumerable.Repeat(value, size).ToArray();

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
