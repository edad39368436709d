using System.Text.Json;
using Engine.Storage;

/// <summary>
/// The in-house library's own item store: counts and levels by item id in the preference wrapper, and
/// named values saved anyhow. Nothing in this game uses it; the game's data provider keeps the
/// player's items in the profile.
/// </summary>
public static class UStoreUtils
{
    public const string CountPrefix = "count_";
    public const string LevelPrefix = "level_";

    public static void SetItemCount(int itemId, int count) => UPlayerUtils.Save(CountPrefix + itemId, count);

    /// <summary>Adds to the stored count (a negative amount takes away) and answers the new count.</summary>
    public static int AddItemCount(int itemId, int amount)
    {
        var count = GetItemCount(itemId) + amount;
        SetItemCount(itemId, count);
        return count;
    }

    public static int GetItemCount(int itemId) => UPlayerUtils.GetInt(CountPrefix + itemId, 0);

    public static void SetItemLevel(int itemId, int level) => UPlayerUtils.Save(LevelPrefix + itemId, level);

    /// <summary>Raises the stored level by <paramref name="levels"/> and answers the new level.</summary>
    public static int AddItemLevel(int itemId, int levels)
    {
        var level = GetItemLevel(itemId) + levels;
        SetItemLevel(itemId, level);
        return level;
    }

    public static int GetItemLevel(int itemId) => UPlayerUtils.GetInt(LevelPrefix + itemId, 0);

    /// <summary>
    /// Saves a value under a name: integers, floats and texts in the preferences, anything else as JSON
    /// in the file <paramref name="name"/> + ".bin" of the app's files folder. A write the preferences
    /// refuse raises "Could not store preference value"; a name that is not a plain file name is refused
    /// for a file.
    /// </summary>
    public static void SaveData(string name, object? value)
    {
        switch (value)
        {
            case int number:
                Store(name, () => Preferences.SetInt(name, number));
                return;
            case float number:
                Store(name, () => Preferences.SetFloat(name, number));
                return;
            case string text:
                Store(name, () => Preferences.SetString(name, text));
                return;
        }
        // Not a binary object dump: reading one back runs whatever types the file names, so an edited
        // file could take over the game. JSON reads back as data only.
        TextFiles.WriteAtomically(DataFile(name), JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object)));
    }

    /// <summary>Where <see cref="SaveData"/> keeps a value that is not a preference.</summary>
    public static string DataFile(string name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\', '\0', ':']) >= 0 || name is "." or "..")
            throw new ArgumentException("Not a plain file name: " + name, nameof(name));
        return Path.Combine(AppPaths.FilesDirectory, name + ".bin");
    }

    // A value under no name could never be read back, so the store refuses it as it refuses a null one.
    private static void Store(string name, Action write)
    {
        try
        {
            if (string.IsNullOrEmpty(name)) throw new ArgumentException("A preference needs a name", nameof(name));
            write();
            Preferences.Save();
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException("Could not store preference value", e);
        }
    }
}
