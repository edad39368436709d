using System.Globalization;
using Engine;
using UCommonModule;
using Engine.Platform;
using Engine.Storage;
using Framework;

/// <summary>
/// The publisher's preference wrapper: integers, floats and texts by key. The stored key is the key
/// joined with this install's id, and key and value are both scrambled, so values read back only
/// through the wrapper on the same install. The scrambling hides values from a glance, nothing more.
/// </summary>
public static class UPlayerUtils
{
    private const string InstallIdKey = "imei";

    // Where values sat before they were scrambled; moved over on first use so no setting is lost.
    private const string PlainPrefix = "UPlayerUtils.";

    private static readonly RunSlot<string> _imei = new();

    // Scrambling and unscrambling cost garbage on every read, and the game reads some values every
    // frame: the stored keys, and the last value read under each, are kept for the run.
    private static readonly RunSlot<Dictionary<string, string>> _storedKeys = new();
    private static readonly RunSlot<Dictionary<string, (string Scrambled, string Plain)>> _lastRead = new();
    // Handed to the store as the default, so a missing key is told by reference from any stored text.
    private static readonly string _absent = new('\u0000', 1);

    /// <summary>The install id: the one stored under "imei" by an earlier run, else the device's id.</summary>
    public static string imei => _imei.Value ?? Start();

    public static void Save(string key, int value) => Save(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Save(string key, float value) => Save(key, value.ToString("G7", CultureInfo.InvariantCulture));

    public static void Save(string key, string value)
    {
        Preferences.SetString(StoredKey(key), MD5Code.Encode(value));
        Preferences.Save();
    }

    public static string GetString(string key, string defaultValue)
    {
        var stored = StoredKey(key);
        var scrambled = Preferences.GetString(stored, _absent);
        if (ReferenceEquals(scrambled, _absent)) return defaultValue;
        var lastRead = _lastRead.Value ??= new(StringComparer.Ordinal);
        if (lastRead.TryGetValue(stored, out var last) && string.Equals(last.Scrambled, scrambled, StringComparison.Ordinal)) return last.Plain;
        var plain = MD5Code.Decode(scrambled);
        lastRead[stored] = (scrambled, plain);
        return plain;
    }

    /// <summary>The stored integer; the default when absent, 0 when the stored text is not one.</summary>
    public static int GetInt(string key, int defaultValue) =>
        int.TryParse(GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture)), NumberStyles.Integer,
            CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The stored float; the default when absent, 0 when the stored text is not one.</summary>
    public static float GetFloat(string key, float defaultValue) =>
        float.TryParse(GetString(key, defaultValue.ToString("G7", CultureInfo.InvariantCulture)), NumberStyles.Float,
            CultureInfo.InvariantCulture, out var value) ? value : 0f;

    public static bool HasKey(string key) => Preferences.HasKey(StoredKey(key));

    /// <summary>Removes the value; the store is written with the next save.</summary>
    public static void DeleteKey(string key) => Preferences.DeleteKey(StoredKey(key));

    private static string StoredKey(string key)
    {
        var install = imei;
        var keys = _storedKeys.Value ??= new(StringComparer.Ordinal);
        if (!keys.TryGetValue(key, out var stored)) keys[key] = stored = MD5Code.Encode(key + install);
        return stored;
    }

    private static string Start()
    {
        var id = Preferences.HasKey(InstallIdKey) ? Preferences.GetString(InstallIdKey) : PlatformServices.Device.UniqueId;
        Preferences.SetString(InstallIdKey, id);
        _imei.Value = id;
        MovePlainEntries();
        Preferences.Save();
        return id;
    }

    private static void MovePlainEntries()
    {
        foreach (var plainKey in Preferences.Store.Keys)
        {
            if (!plainKey.StartsWith(PlainPrefix, StringComparison.Ordinal)) continue;
            var key = plainKey[PlainPrefix.Length..];
            // A value already written scrambled is newer than the plain one.
            if (!HasKey(key))
                Preferences.SetString(StoredKey(key), MD5Code.Encode(Preferences.GetString(plainKey)));
            Preferences.DeleteKey(plainKey);
        }
    }
}
