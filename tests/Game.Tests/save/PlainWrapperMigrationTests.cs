/*
 * Checks that preferences stored as plain "UPlayerUtils." entries are moved to the scrambled form
 * when a host starts. The constructor copies a fixture file into a directory of its own, the test
 * starts two hosts on it one after the other, and Dispose removes it.
 */
using Engine.Hosting;
using Engine.Storage;
using Xunit;

namespace Game.Tests.Save;

public sealed class PlainWrapperMigrationTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs apart that share the temporary directory.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "longshot-migration-" + Guid.NewGuid().ToString("N"));

    public PlainWrapperMigrationTests()
    {
        Directory.CreateDirectory(_dataDirectory);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "save", "Fixtures", "plain-wrapper-preferences.json"),
            Path.Combine(_dataDirectory, "preferences.json"));
    }

    public void Dispose() => Directory.Delete(_dataDirectory, recursive: true);

    // Settings written before values were scrambled must survive the move, and it must happen once.
    [Fact]
    public void Plain_entries_read_back_scrambled_and_leave_no_plain_copy()
    {
        // The second start works on the file the first one left, so a repeated move that spoiled
        // the values would show.
        for (var start = 0; start < 2; start++)
        {
            using var host = new TestHost(dataDirectory: _dataDirectory);

            // Each default passed here differs from the expected value, so a lost entry can't pass
            // unnoticed.
            Assert.Equal("Chinese", UPlayerUtils.GetString("LocalizationLanguage", "English"));
            Assert.Equal(0, UPlayerUtils.GetInt("KillEffectEnabled", 1));
            Assert.Equal(2, UPlayerUtils.GetInt("SaveTag.EquipmentCount", 0));
            Assert.Equal("Helmet_01", UPlayerUtils.GetString("EquipmentUid 0", ""));
            Assert.Equal("Vest_02", UPlayerUtils.GetString("EquipmentUid 1", ""));
            Assert.DoesNotContain(Preferences.Store.Keys, key => key.StartsWith("UPlayerUtils.", StringComparison.Ordinal));
            // The store in memory is checked before this frame, the file on disk after it.
            host.StepFrame();

            Assert.DoesNotContain("UPlayerUtils.", File.ReadAllText(AppPaths.PreferencesFile), StringComparison.Ordinal);
        }
    }
}
