using Engine;
using Framework;

/// <summary>
/// Typed preferences that travel inside the save file, so they are backed up and restored with
/// the rest of the game. Three independent dictionaries: one key may hold an int, a text and a float.
/// </summary>
public sealed class CustomPrefs
{
    /// <summary>The keys of the saved section.</summary>
    public enum SaveTag
    {
        Ints = 0,
        Strings = 1,
        Floats = 2,
    }

    internal const string ShowedControlsPopupKey = "ShowedControlsPopup";

    private static readonly RunSlot<CustomPrefs> _instance = new();

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    private CustomPrefs()
    {
    }

    /// <summary>One set per engine run, so a restarted engine starts from what its save holds.</summary>
    public static CustomPrefs Instance => _instance.Value ??= new CustomPrefs();

    public Dictionary<string, int> Ints => _ints;

    public Dictionary<string, string> Strings => _strings;

    public Dictionary<string, float> Floats => _floats;

    public static bool HasKey(string key)
    {
        var prefs = Instance;
        return prefs._ints.ContainsKey(key) || prefs._strings.ContainsKey(key) || prefs._floats.ContainsKey(key);
    }

    public static void SetInt(string key, int value) => Instance._ints[key] = value;

    public static void SetString(string key, string value) => Instance._strings[key] = value;

    public static void SetFloat(string key, float value) => Instance._floats[key] = value;

    public static int GetInt(string key, int defaultValue) => Instance._ints.GetValueOrDefault(key, defaultValue);

    public static string GetString(string key, string defaultValue) => Instance._strings.GetValueOrDefault(key, defaultValue);

    public static float GetFloat(string key, float defaultValue) => Instance._floats.GetValueOrDefault(key, defaultValue);

    public static SaveObject Save()
    {
        var prefs = Instance;
        var ints = new SaveObject();
        foreach (var (key, value) in prefs._ints) ints[key] = value;
        var strings = new SaveObject();
        foreach (var (key, value) in prefs._strings) strings[key] = value;
        var floats = new SaveObject();
        foreach (var (key, value) in prefs._floats) floats[key] = value;

        return new SaveObject
        {
            [SaveTag.Ints] = ints,
            [SaveTag.Strings] = strings,
            [SaveTag.Floats] = floats,
        };
    }

    /// <summary>Merges a saved section into memory: keys it holds are replaced, others stay.</summary>
    public static void Load(SaveValue? value)
    {
        if (value is not SaveObject section) return;
        var prefs = Instance;

        // A child that is not an object is malformed; it is skipped rather than guessed at.
        if (section[SaveTag.Ints] is SaveObject ints)
            foreach (var (key, entry) in ints) prefs._ints[key] = (int)entry;
        if (section[SaveTag.Strings] is SaveObject strings)
            foreach (var (key, entry) in strings) prefs._strings[key] = (string)entry;
        if (section[SaveTag.Floats] is SaveObject floats)
            foreach (var (key, entry) in floats) prefs._floats[key] = (float)entry;

        // Older builds kept this flag in the plain store; copy it over once.
        var popup = GameSettings.ShowedControlsPopup;
        if (!HasKey(popup.Key)) popup.Write(popup.Read());
    }
}
