/*
 * Checks that saved player values come back with the right type and default, and that they are
 * kept unreadable and tied to the install id. Each test runs on a fresh TestHost. Tests that look
 * at the file or reopen the data directory step a frame first, so that the preferences are written
 * out before they are read.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Storage;
using Xunit;

namespace Game.Tests.Platform;

public sealed class UPlayerUtilsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Unwritten_and_deleted_keys_answer_the_default()
    {
        Assert.Equal(5, UPlayerUtils.GetInt("Coins", 5));
        Assert.Equal(2.5f, UPlayerUtils.GetFloat("Volume", 2.5f));
        Assert.Equal("none", UPlayerUtils.GetString("Name", "none"));
        Assert.False(UPlayerUtils.HasKey("Coins"));

        UPlayerUtils.Save("Coins", 40);
        Assert.True(UPlayerUtils.HasKey("Coins"));
        Assert.Equal(40, UPlayerUtils.GetInt("Coins", 5));

        UPlayerUtils.DeleteKey("Coins");
        Assert.Equal(5, UPlayerUtils.GetInt("Coins", 5));
    }

    /// <summary>
    /// The default only covers a missing key. Here the key exists but its text is no number, so the
    /// answer is 0 and not the 5 passed in.
    /// </summary>
    [Fact]
    public void Text_that_is_not_a_number_reads_as_zero()
    {
        UPlayerUtils.Save("Coins", "lots");
        Assert.Equal(0, UPlayerUtils.GetInt("Coins", 5));
        Assert.Equal(0f, UPlayerUtils.GetFloat("Coins", 5f));

        // A value written by something else decodes to noise, never to an exception.
        Preferences.SetString(UCommonModule.MD5Code.Encode("Coins" + UPlayerUtils.imei), "~~~~");
        Assert.Equal(0, UPlayerUtils.GetInt("Coins", 5));
    }

    /// <summary>
    /// German and French write the decimal separator as a comma, so saving and parsing with the
    /// current culture on only one side would break 0.1 or -123456.7.
    /// </summary>
    [Theory]
    [InlineData(4.99f, "en-US")]
    [InlineData(0.1f, "de-DE")]
    [InlineData(-123456.7f, "fr-FR")]
    public void Floats_round_trip_under_any_culture(float value, string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            UPlayerUtils.Save("Price", value);
            Assert.Equal(value, UPlayerUtils.GetFloat("Price", 0f));
        }
        finally
        {
            // Restored even when an assertion fails, so the changed culture can't leak into
            // whatever runs next on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Neither_key_nor_value_is_stored_in_clear()
    {
        UPlayerUtils.Save("SecretCounter", "value-in-clear");
        _host.StepFrame();

        var file = File.ReadAllText(AppPaths.PreferencesFile);
        Assert.DoesNotContain("SecretCounter", file, StringComparison.Ordinal);
        Assert.DoesNotContain("value-in-clear", file, StringComparison.Ordinal);
    }

    [Fact]
    public void The_install_id_is_kept_and_a_different_one_sees_nothing()
    {
        var dataDirectory = _host.DataDirectory;
        UPlayerUtils.Save("Coins", 40);
        var firstId = UPlayerUtils.imei;
        Assert.Equal(firstId, Preferences.GetString("imei"));
        _host.StepFrame();

        // A second host on the same directory stands for a restart: the id and the coins must be
        // read back from disk.
        using (var second = new TestHost(dataDirectory: dataDirectory))
        {
            Assert.Equal(firstId, UPlayerUtils.imei);
            Assert.Equal(40, UPlayerUtils.GetInt("Coins", 0));

            // The stored key is a hash of the name plus this id. Changing the id makes "Coins" map
            // to another key, so the old 40 is no longer found and the default is returned.
            Preferences.SetString("imei", "another install");
            second.StepFrame();
        }

        using (new TestHost(dataDirectory: dataDirectory))
        {
            Assert.Equal("another install", UPlayerUtils.imei);
            Assert.Equal(0, UPlayerUtils.GetInt("Coins", 0));
            UPlayerUtils.Save("Coins", 7);
            Assert.Equal(7, UPlayerUtils.GetInt("Coins", 0));
        }
    }
}
