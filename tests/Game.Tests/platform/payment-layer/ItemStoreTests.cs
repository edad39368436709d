/*
 * Checks where the in-house store puts its values and how they read back. Counts and levels are
 * kept per item id through UPlayerUtils, while SaveData picks the preferences or a file by the
 * type of the value. Each test has its own host, so nothing is stored when it starts.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.Platform;

/// <summary>The in-house item store: counts and levels by id, and named values in the preferences or a file.</summary>
public sealed class ItemStoreTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Counts_and_levels_start_at_zero_and_add_to_what_is_stored()
    {
        Assert.Equal((0, 0), (UStoreUtils.GetItemCount(13), UStoreUtils.GetItemLevel(13)));

        UStoreUtils.SetItemCount(13, 5);
        // Adding returns the new total, 5 - 3 = 2, and leaves the level of the same id alone.
        Assert.Equal(2, UStoreUtils.AddItemCount(13, -3));
        Assert.Equal(4, UStoreUtils.AddItemLevel(13, 4));

        Assert.Equal((2, 4), (UStoreUtils.GetItemCount(13), UStoreUtils.GetItemLevel(13)));
        // Reads the stored entry directly. The default of -1 would show if the count were kept
        // under another key.
        Assert.Equal(2, UPlayerUtils.GetInt(UStoreUtils.CountPrefix + "13", -1));
        Assert.Equal(0, UStoreUtils.GetItemCount(14));
    }

    [Fact]
    public void Numbers_and_texts_go_to_the_preferences_and_other_values_to_a_file()
    {
        UStoreUtils.SaveData("best", 7);
        UStoreUtils.SaveData("ratio", 0.5f);
        UStoreUtils.SaveData("name", "ace");
        // A dictionary is neither number nor text, so it is written as JSON to a file named after
        // the key.
        UStoreUtils.SaveData("loadout", new Dictionary<string, int> { ["rifle"] = 3 });

        Assert.Equal((7, 0.5f, "ace"), (Preferences.GetInt("best"), Preferences.GetFloat("ratio"), Preferences.GetString("name")));
        Assert.Equal(Path.Combine(AppPaths.FilesDirectory, "loadout.bin"), UStoreUtils.DataFile("loadout"));
        Assert.Equal("{\"rifle\":3}", TextFiles.Read(UStoreUtils.DataFile("loadout")));
    }

    [Fact]
    public void A_refused_preference_raises_and_a_name_that_is_a_path_is_no_file()
    {
        // An empty name is refused by the preferences, and SaveData raises that instead of
        // dropping the value silently.
        var refused = Assert.Throws<InvalidOperationException>(() => UStoreUtils.SaveData("", 1));
        Assert.Equal("Could not store preference value", refused.Message);
        // The name becomes part of a file path, so one that climbs out of the files directory is
        // rejected.
        Assert.Throws<ArgumentException>(() => UStoreUtils.SaveData("../outside", new List<int> { 1 }));
    }
}
