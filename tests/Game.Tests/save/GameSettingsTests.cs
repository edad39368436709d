/*
 * Pins the keys, defaults and stores of the game's settings against a real test host. Each table
 * row names a setting with its expected key, and for numbers its default; a loop reads the
 * untouched default, writes a value through the setting, then looks for it directly in the store
 * that the setting claims. The defaults must be read before the writes, because all rows share one
 * host.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.Save;

public class GameSettingsTests
{
    // The keys are save keys: a renamed key or a changed default would lose what players have set.
    [Fact]
    public void Each_setting_keeps_its_key_and_default_and_writes_to_its_store()
    {
        // Opened before any setting is read, and disposed when the test ends.
        using var host = new TestHost();
        (IntSetting Setting, string Key, int Default)[] numbers =
        [
            (GameSettings.AudioEnabled, "AudioEnabled", 1),
            (GameSettings.MusicEnabled, "MusicEnabled", 1),
            (GameSettings.InvertedYaxis, "InvertedYaxis", 0),
            (GameSettings.ShowedControlsPopup, "ShowedControlsPopup", 0),
            (GameSettings.KillEffectEnabled, "KillEffectEnabled", 1),
            (GameSettings.IsGameing, "APP_IsGameing", 0),
            (GameSettings.HasMapPVPTutorials, "HasMapPVPTutorials", 0),
            (GameSettings.BeTutorialHelpDisdance, "BeTutorialHelpDisdance", 0),
            (GameSettings.BeTutorialHelpWind, "BeTutorialHelpWind", 0),
            (GameSettings.BeTutorialRepetitionMissionWeapon, "BeTutorialRepetitionMissionWeapon", 0),
            (GameSettings.HasDailyDiamondPackage, "HasDailyDiamondPackage", 0),
            (GameSettings.HasDailyCoinPackage, "HasDailyCoinPackage", 0),
        ];
        foreach (var (setting, key, defaultValue) in numbers)
        {
            Assert.Equal(key, setting.Key);
            Assert.Equal(defaultValue, setting.Read());
            // 7 differs from both defaults, 0 and 1, so reading it back can't be mistaken for a
            // default.
            setting.Write(7);
            Assert.Equal(7, setting.Read());
            // Both sides must agree: a Saved setting shows 7 in CustomPrefs, and a setting of
            // another store must not. The next line checks Wrapper in the same way, so a value
            // that leaks into a second store fails too.
            Assert.Equal(setting.Store == SettingStore.Saved, CustomPrefs.GetInt(key, 0) == 7);
            Assert.Equal(setting.Store == SettingStore.Wrapper, UPlayerUtils.GetInt(key, 0) == 7);
        }

        (TextSetting Setting, string Key)[] texts =
        [
            (GameSettings.VIPBuyDateTime, "VIPBuyDateTime"),
            (GameSettings.LastRunBuildNumber, "LastRunBuildNumber"),
            (GameSettings.PreviousBuildNumber, "PreviousBuildNumber"),
            (GameSettings.ManifestCache, "Bundles.ManifestCacheData"),
        ];
        foreach (var (setting, key) in texts)
        {
            Assert.Equal(key, setting.Key);
            Assert.Equal("", setting.Read());
            setting.Write("x");
            // Texts outside the wrapper are looked up in Preferences under the bare key.
            var stored = setting.Store == SettingStore.Wrapper ? UPlayerUtils.GetString(key, "") : Preferences.GetString(key);
            Assert.Equal("x", stored);
        }

        Assert.Equal("TotalSessionTimes", GameSettings.TotalSessionTimes.Key);
        Assert.Equal(0f, GameSettings.TotalSessionTimes.Read());
    }
}
