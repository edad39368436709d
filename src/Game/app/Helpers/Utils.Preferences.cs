using Engine.Storage;

public static partial class Utils
{
    /// <summary>Stores 1 or 0 under the key in the plain preferences.</summary>
    public static void PlayerPrefsSetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>True when the stored integer is above 0; the default when the key is absent.</summary>
    public static bool PlayerPrefsGetBool(string key, bool defaultValue) =>
        Preferences.GetInt(key, defaultValue ? 1 : 0) > 0;
}
