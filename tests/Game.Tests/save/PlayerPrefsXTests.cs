/*
 * Checks how PlayerPrefsX turns arrays and vectors into separated texts and back. The tests write
 * through one side and look at the other: setters are compared with the raw text in Preferences,
 * and raw texts are put there to try the getters. Each test gets a new host, and the culture is
 * put back afterwards because one test changes it.
 */
using Engine.Hosting;
using Engine.Storage;
using System.Globalization;
using System.Numerics;
using Xunit;

namespace Game.Tests.Save;

public class PlayerPrefsXTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// Taken when the instance is created, before a test can change the culture.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        // Restored so that the changed culture does not reach code that runs later on this thread.
        CultureInfo.CurrentCulture = _culture;
        _host.Dispose();
    }

    [Fact]
    public void Arrays_are_stored_as_pipe_separated_invariant_texts()
    {
        // A device language with a decimal comma must not change what is stored.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // Covers a fraction, a negative number, an exponent form and the largest float, all of
        // which must come back exactly.
        float[] floats = [0.1f, -2.5f, 1e-7f, float.MaxValue];

        Assert.True(PlayerPrefsX.SetIntArray("I", [3, -1, 20]));
        Assert.True(PlayerPrefsX.SetFloatArray("F", floats));
        Assert.True(PlayerPrefsX.SetBoolArray("B", [true, false]));
        Assert.True(PlayerPrefsX.SetVector3("V", new Vector3(1.5f, 0, -3)));

        Assert.Equal("3|-1|20", Preferences.GetString("I"));
        Assert.Equal("0.1|-2.5|1E-07|3.4028235E+38", Preferences.GetString("F"));
        Assert.Equal("True|False", Preferences.GetString("B"));
        Assert.Equal("1.5|0|-3", Preferences.GetString("V"));

        // Reading happens under another culture with a decimal comma, so the getters are tested
        // apart from the setters.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        Assert.Equal([3, -1, 20], PlayerPrefsX.GetIntArray("I"));
        Assert.Equal(floats, PlayerPrefsX.GetFloatArray("F"));
        Assert.Equal([true, false], PlayerPrefsX.GetBoolArray("B"));
        Assert.Equal(new Vector3(1.5f, 0, -3), PlayerPrefsX.GetVector3("V"));
    }

    [Fact]
    public void Texts_containing_the_letter_n_keep_their_shape()
    {
        Assert.True(PlayerPrefsX.SetStringArray("S", ["sniper", "", "none"]));
        // With ',' as the separator a '|' inside a piece is ordinary text, so "a|b" is stored
        // whole.
        Assert.True(PlayerPrefsX.SetStringArray("C", ',', ["a|b", "c"]));

        Assert.Equal(["sniper", "", "none"], PlayerPrefsX.GetStringArray("S"));
        Assert.Equal(["a|b", "c"], PlayerPrefsX.GetStringArray("C", ','));
        // The stored text is "a|b,c". Split at the default '|' it gives "a" and "b,c", so the
        // reader must name the separator that was used for writing.
        Assert.Equal(["a", "b,c"], PlayerPrefsX.GetStringArray("C"));
    }

    [Fact]
    public void Empty_arrays_store_nothing_and_absent_keys_give_defaults()
    {
        Preferences.SetString("I", "1|2");

        // An empty array is refused with false and the earlier "1|2" stays, so this call can't be
        // used to clear a key.
        Assert.False(PlayerPrefsX.SetIntArray("I", []));
        Assert.False(PlayerPrefsX.SetStringArray("S", []));

        Assert.Equal("1|2", Preferences.GetString("I"));
        // The default value and count apply only to an absent key: the result has the two stored
        // numbers, not three entries.
        Assert.Equal([1, 2], PlayerPrefsX.GetIntArray("I", 5, 3));
        Assert.Equal([5, 5, 5], PlayerPrefsX.GetIntArray("Absent", 5, 3));
        Assert.Equal([0.5f, 0.5f], PlayerPrefsX.GetFloatArray("Absent", 0.5f, 2));
        Assert.Equal([true], PlayerPrefsX.GetBoolArray("Absent", true, 1));
        Assert.Equal(["x", "x"], PlayerPrefsX.GetStringArray("Absent", "x", 2));
        Assert.Empty(PlayerPrefsX.GetIntArray("Absent"));
        Assert.Empty(PlayerPrefsX.GetStringArray("Absent"));
        // "1|2" has two pieces where a vector needs three, which gives zero rather than an
        // exception.
        Assert.Equal(Vector3.Zero, PlayerPrefsX.GetVector3("I"));
    }

    [Fact]
    public void Reads_accept_any_letter_case_for_booleans_and_reject_bad_pieces()
    {
        Preferences.SetString("B", "true|FALSE");
        Preferences.SetString("Empty", "");

        Assert.Equal([true, false], PlayerPrefsX.GetBoolArray("B"));
        Assert.Throws<FormatException>(() => PlayerPrefsX.GetIntArray("Empty"));
        // "true|FALSE" was accepted as booleans above, but its pieces are not numbers.
        Assert.Throws<FormatException>(() => PlayerPrefsX.GetFloatArray("B"));
    }
}
