using Engine.Hosting;

namespace Engine.Storage;

/// <summary>
/// The game's door to the running host's preference store. It opens the store in the data
/// directory on first use; a test may install its own store instead.
/// </summary>
public static class Preferences
{
    public static PreferenceStore Store
    {
        get
        {
            var host = EngineHost.Require();
            return host.OpenPreferences ??= new PreferenceStore(AppPaths.PreferencesFile);
        }
        set => EngineHost.Require().OpenPreferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Marks the preferences for writing at the next <see cref="Flush"/>.</summary>
    public static void Save() => Store.Save();

    /// <summary>Writes pending changes; a store never opened has none.</summary>
    public static void Flush() => EngineHost.Current?.OpenPreferences?.Flush();

    /// <summary>Writes what is pending and forgets the open store; the next use opens the file again.</summary>
    internal static void Close()
    {
        if (EngineHost.Current is not { } host) return;
        host.OpenPreferences?.Flush();
        host.OpenPreferences = null;
    }
}
