/*
 * Exercises PreferenceStore directly on a file in a temporary folder: set values, flush, then open
 * a second store on the same path to see what was really written. Other tests cover reads of the
 * wrong kind, files that cannot be parsed, and the static Preferences on top of the configured
 * data directory.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.TestSupport;
using Xunit;

namespace Engine.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_reload_with_their_kinds()
    {
        using var folders = new TempFolders();
        var file = Path.Combine(folders.DataDirectory, "prefs.json");
        var store = new PreferenceStore(file);
        store.SetInt("Coins", 1500);
        store.SetFloat("Volume", 0.35f);
        // JSON has no number literal for NaN, so this value needs a form of its own in the file to
        // come back.
        store.SetFloat("Odd", float.NaN);
        store.SetString("LocalizationLanguage", "中文 \"quoted\"");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");
        store.Flush();

        var reloaded = new PreferenceStore(file);
        Assert.Equal(1500, reloaded.GetInt("Coins"));
        Assert.Equal(0.35f, reloaded.GetFloat("Volume"));
        Assert.True(float.IsNaN(reloaded.GetFloat("Odd")));
        Assert.Equal("中文 \"quoted\"", reloaded.GetString("LocalizationLanguage"));
        Assert.False(reloaded.HasKey("Gone"));
        // No temporary file may remain beside the real one after a flush.
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void Reading_another_kind_or_a_missing_key_gives_the_default()
    {
        using var folders = new TempFolders();
        var store = new PreferenceStore(Path.Combine(folders.DataDirectory, "prefs.json"));
        store.SetString("Level", "7");

        // The text "7" is not converted to a number: a key holding another kind reads as the
        // caller's default.
        Assert.Equal(-1, store.GetInt("Level", -1));
        Assert.Equal(2.5f, store.GetFloat("Missing", 2.5f));
        Assert.Equal("", store.GetString("Missing"));

        // Setting a key replaces its kind along with its value, so the string that was there no
        // longer reads back.
        store.SetInt("Level", 7);
        Assert.Equal(7, store.GetInt("Level"));
        Assert.Equal("none", store.GetString("Level", "none"));
    }

    [Fact]
    public void DeleteAll_is_persisted()
    {
        using var folders = new TempFolders();
        var file = Path.Combine(folders.DataDirectory, "prefs.json");
        var store = new PreferenceStore(file);
        store.SetInt("a", 1);
        store.Flush();
        // Emptying the store has to count as a change, or the second flush would leave the old
        // file with "a" in it.
        store.DeleteAll();
        store.Flush();

        Assert.False(new PreferenceStore(file).HasKey("a"));
    }

    /// <summary>
    /// The rows fail at different depths: text that is not JSON, a root that is not an object, a
    /// value that does not match its kind, and an unknown kind.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": {\"int\": \"text\"}}")]
    [InlineData("{\"a\": {\"colour\": 1}}")]
    public void A_corrupt_file_is_set_aside_and_the_game_starts_empty(string content)
    {
        using var folders = new TempFolders();
        var file = Path.Combine(folders.DataDirectory, "prefs.json");
        File.WriteAllText(file, content);
        using var capture = Log.Capture();

        var store = new PreferenceStore(file);

        Assert.False(store.HasKey("a"));
        Assert.True(capture.Contains(LogLevel.Error, "unreadable"));
        // The bad file is moved rather than copied: its content is kept under the new name and the
        // old path is free for the next flush.
        Assert.Equal(content, File.ReadAllText(file + ".corrupt"));
        Assert.False(File.Exists(file));

        store.SetInt("a", 3);
        store.Flush();
        Assert.Equal(3, new PreferenceStore(file).GetInt("a"));
    }

    [Fact]
    public void The_facade_keeps_preferences_in_the_data_directory()
    {
        using var folders = new TempFolders();
        Preferences.SetInt("QualityOptions", 2);
        Preferences.Flush();

        Assert.True(File.Exists(Path.Combine(folders.DataDirectory, "preferences.json")));
        // Configuring the same directory again must not lose the value flushed there.
        AppPaths.Configure(folders.DataDirectory, folders.ContentRoot);
        Assert.Equal(2, Preferences.GetInt("QualityOptions"));
    }
}
