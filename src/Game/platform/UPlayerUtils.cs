using Engine.Storage;

/// <summary>
/// The publisher's preference wrapper: integers and texts by key, written out at once. For now
/// the values sit in the plain store under "UPlayerUtils." and the key, unscrambled; the wrapper's
/// encoding and per-install key come with the platform layer.
/// </summary>
public static class UPlayerUtils
{
    private const string Prefix = "UPlayerUtils.";

    /// <summary>The stored integer; the default when absent, 0 when the stored text is not one.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        if (!HasKey(key)) return defaultValue;
        return int.TryParse(Preferences.GetString(Prefix + key), System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public static string GetString(string key, string defaultValue) =>
        HasKey(key) ? Preferences.GetString(Prefix + key) : defaultValue;

    public static void Save(string key, int value) =>
        Save(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Save(string key, string value)
    {
        Preferences.SetString(Prefix + key, value);
        Preferences.Save();
    }

    public static bool HasKey(string key) => Preferences.HasKey(Prefix + key);
}
