/*
 * Checks when preference changes reach the disk: at the end of a frame, or at once on a pause or
 * quit. Each test writes through the static Preferences and reads back through a new
 * PreferenceStore or a second host, so that only what is in the file can satisfy it.
 */
using Engine.Hosting;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public class PreferenceFlushTests
{
    [Fact]
    public void Saves_made_during_a_frame_reach_the_file_once_at_its_end()
    {
        using var host = new TestHost();
        var file = AppPaths.PreferencesFile;
        for (var i = 0; i < 50; i++)
        {
            Preferences.SetInt("Key" + i, i);
            Preferences.Save();
        }
        Assert.False(File.Exists(file));

        host.StepFrame();
        Assert.Equal(49, new PreferenceStore(file).GetInt("Key49"));

        // Nothing changed since: the next frame leaves the disk alone, even when game code sets a key to the value it holds and saves.
        File.Delete(file);
        host.StepFrame();
        Assert.False(File.Exists(file));
        Preferences.SetInt("Key7", 7);
        Preferences.Save();
        host.StepFrame();
        Assert.False(File.Exists(file));
        // Save is not called this time: a changed value is enough for the frame's end to write it.
        Preferences.SetInt("Key7", 8);
        host.StepFrame();
        Assert.Equal(8, new PreferenceStore(file).GetInt("Key7"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_or_a_quit_writes_at_once(bool quit)
    {
        using var host = new TestHost();
        Preferences.SetString("LastRunBuildNumber", "42");
        Preferences.Save();

        if (quit) host.Engine.Quit();
        else host.Engine.SetPaused(true);

        Assert.Equal("42", new PreferenceStore(AppPaths.PreferencesFile).GetString("LastRunBuildNumber"));
    }

    [Fact]
    public void Nothing_saved_is_lost_across_a_restart()
    {
        var data = Path.Combine(Path.GetTempPath(), "longshot-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new TestHost(dataDirectory: data))
            {
                // The first value reaches the file by the frame's end and the second only by the
                // quit, as no frame follows it.
                Preferences.SetInt("Frame", 1);
                Preferences.Save();
                first.StepFrame();
                Preferences.SetInt("LastWords", 2);
                Preferences.Save();
                first.Engine.Quit();
            }

            // This host is disposed when the try block ends, before the finally block deletes the
            // directory it uses.
            using var second = new TestHost(dataDirectory: data);
            Assert.Equal(1, Preferences.GetInt("Frame"));
            Assert.Equal(2, Preferences.GetInt("LastWords"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
