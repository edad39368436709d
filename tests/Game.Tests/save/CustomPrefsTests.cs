/*
 * Covers the custom preferences, which keep ints, strings and floats in separate dictionaries and
 * travel as one section of the save. The tests go through the static accessors, and reach into
 * Instance to empty or inspect a dictionary. Loading merges into what is already there, so the
 * state before each Load matters.
 */
using Engine.Hosting;
using Engine.Storage;
using Framework;
using Xunit;

namespace Game.Tests.Save;

public sealed class CustomPrefsTests : IDisposable
{
    // A host of its own gives each test empty custom preferences and a fresh plain store.
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_three_dictionaries_are_independent()
    {
        Assert.Equal(7, CustomPrefs.GetInt("AudioEnabled", 7));

        CustomPrefs.SetFloat("AudioEnabled", 1);

        // The same key now exists as a float, yet the int lookup still falls back to its default;
        // HasKey looks across the dictionaries and respects case.
        Assert.Equal(7, CustomPrefs.GetInt("AudioEnabled", 7));
        Assert.True(CustomPrefs.HasKey("AudioEnabled"));
        Assert.Equal(1f, CustomPrefs.GetFloat("AudioEnabled", 0));
        Assert.Equal("none", CustomPrefs.GetString("AudioEnabled", "none"));
        Assert.False(CustomPrefs.HasKey("audioenabled"));
    }

    [Fact]
    public void Section_survives_a_file_round_trip_exactly()
    {
        CustomPrefs.SetInt("MusicEnabled", 0);
        CustomPrefs.SetString("Name", "Ana");
        CustomPrefs.SetFloat("Volume", 0.1f);

        var section = CustomPrefs.Save();
        Assert.Equal(["Ints", "Strings", "Floats"], section.Select(pair => pair.Key));
        // The float is widened to a double as it is, so the stored value is that of 0.1f and not
        // 0.1, and narrowing it again gives 0.1f exactly.
        Assert.Equal((double)0.1f, ((SaveNumber)((SaveObject)section["Floats"]!)["Volume"]!).Value);

        var root = new SaveObject { ["CustomPrefs"] = section };
        var read = SaveDocument.FromRawBytes(new SaveDocument(root).ToRawBytes()).Root["CustomPrefs"];
        // Because Load merges, values left in memory would hide ones lost in the file.
        CustomPrefs.Instance.Floats.Clear();
        CustomPrefs.Instance.Ints.Clear();
        CustomPrefs.Load(read);

        Assert.Equal(0.1f, CustomPrefs.GetFloat("Volume", 0));
        // The default of 9 tells a stored 0 from a missing key.
        Assert.Equal(0, CustomPrefs.GetInt("MusicEnabled", 9));
        Assert.Equal("Ana", CustomPrefs.GetString("Name", ""));
    }

    [Fact]
    public void Load_merges_and_converts_wrong_kinds_to_defaults()
    {
        CustomPrefs.SetInt("Kept", 4);
        CustomPrefs.SetInt("Replaced", 4);
        var section = new SaveObject
        {
            ["Ints"] = new SaveObject { ["Replaced"] = new SaveNumber(2.9), ["Text"] = "5" },
            ["Strings"] = new SaveObject { ["Number"] = 5 },
            ["Floats"] = "not an object",
        };

        CustomPrefs.Load(section);

        Assert.Equal(4, CustomPrefs.GetInt("Kept", 0));
        // 2.9 is cut to 2, not rounded. The text "5" is not parsed: its key is stored with 0, so
        // the default 9 is not used.
        Assert.Equal(2, CustomPrefs.GetInt("Replaced", 0));
        Assert.Equal(0, CustomPrefs.GetInt("Text", 9));
        Assert.Equal("", CustomPrefs.GetString("Number", "x"));
        Assert.Empty(CustomPrefs.Instance.Floats);
    }

    [Fact]
    public void Controls_popup_flag_is_copied_once_from_the_plain_store()
    {
        Preferences.SetInt("ShowedControlsPopup", 1);

        CustomPrefs.Load(null);
        CustomPrefs.Load(new SaveString("not a section"));
        // Neither a missing section nor one of the wrong kind triggers the copy; an empty object
        // does.
        Assert.False(CustomPrefs.HasKey("ShowedControlsPopup"));

        CustomPrefs.Load(new SaveObject());
        Assert.Equal(1, CustomPrefs.GetInt("ShowedControlsPopup", 0));

        Preferences.SetInt("ShowedControlsPopup", 0);
        CustomPrefs.Load(new SaveObject());
        // The copied 1 stays although the plain store now says 0, since an existing key is not
        // copied over.
        Assert.Equal(1, CustomPrefs.GetInt("ShowedControlsPopup", 0));
    }
}
