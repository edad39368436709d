/*
 * Checks how App's audio, music, axis and kill-effect settings are stored, read back and applied.
 * One test runs two hosts in turn on the same data directory; the others use a single host and
 * plant store values or a device between Prepare and RunToMenus, so that the boot finds them.
 */
using Engine.Audio;
using Engine.Platform;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.App;

public class AppSettingsTests
{
    [Fact]
    public void Settings_survive_a_restart_and_are_applied_at_start_up()
    {
        var data = Directory.CreateTempSubdirectory("longshot-settings-").FullName;
        try
        {
            using (var first = BootFixture.Game(data).Prepare())
            {
                GameBoot.RunToMenus(first);
                Assert.True(global::App.AudioEnabled);
                Assert.False(AudioListener.Pause);
                global::App.AudioEnabled = false;
                global::App.MusicEnabled = false;
                global::App.InvertYAxis = true;
                // The first run is quit and its host disposed before the second opens the same
                // directory, so the second sees only what a finished run left on disk.
                first.Engine.Quit();
            }

            using var second = BootFixture.Game(data).Start();
            Assert.False(global::App.AudioEnabled);
            Assert.False(global::App.MusicEnabled);
            Assert.True(global::App.InvertYAxis);
            // The properties above could be answered from the store alone; these two show that the
            // start also passed the settings on to the listener and the music.
            Assert.True(AudioListener.Pause);
            Assert.True(Framework.Music.Mute);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Without_a_saved_setting_the_plain_store_value_is_taken()
    {
        using var host = BootFixture.Game().Prepare();
        // Preferences is written directly, past App's own setters. AudioEnabled gets no value and
        // so must come out as its default, true.
        Preferences.SetInt("InvertedYaxis", 1);
        Preferences.SetInt("MusicEnabled", 0);
        GameBoot.RunToMenus(host);

        Assert.True(global::App.InvertYAxis);
        Assert.False(global::App.MusicEnabled);
        Assert.True(global::App.AudioEnabled);
        Assert.True(Framework.Music.Mute);
    }

    // The kill effect by memory, the stored choice and the edition, which without the menus'
    // user-value manager is this build's own.
    [Theory]
    [InlineData(1024, null, null, true)]
    [InlineData(1023, null, null, false)]
    [InlineData(1023, 1, null, true)]
    [InlineData(4096, 0, null, false)]
    [InlineData(4096, 1, APP_Version.DomesticAndroid, false)]
    [InlineData(4096, 1, APP_Version.PaidOnlyEdition, true)]
    public void The_kill_effect_follows_memory_choice_and_edition(int memory, int? stored, APP_Version? edition, bool expected)
    {
        using var host = BootFixture.Game().Prepare();
        PlatformServices.Device = new ScriptedDeviceInfo { MemoryMegabytes = memory };
        GameBoot.RunToMenus(host);
        // A null case stores nothing, and memory decides: 1024 is enough, 1023 is not. A stored 1
        // turns the effect on even at 1023, and a stored 0 turns it off even at 4096.
        if (stored is { } choice) global::App.KillEffectEnabled = choice == 1;
        // The edition comes last and can overrule the choice: with 4096 and a stored 1,
        // DomesticAndroid still gives false, while PaidOnlyEdition lets the choice stand.
        if (edition is { } e) new Engine.Core.SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = e;
        Assert.Equal(expected, global::App.KillEffectEnabled);
    }
}
