/// <summary>
/// Every stored setting of the game with its key, its store and its default, side by side.
/// The keys are save keys: they never change once shipped.
/// </summary>
internal static class GameSettings
{
    // Saved with the game.
    public static readonly IntSetting AudioEnabled = new(App.AudioEnabledKey, SettingStore.Saved, 1);
    public static readonly IntSetting MusicEnabled = new(App.MusicEnabledKey, SettingStore.Saved, 1);
    public static readonly IntSetting InvertedYaxis = new(App.InvertedYaxisKey, SettingStore.Saved, 0);
    public static readonly IntSetting ShowedControlsPopup = new(CustomPrefs.ShowedControlsPopupKey, SettingStore.Saved, 0);

    // In the publisher's wrapper. The kill effect's default is 1 on devices with enough memory, else 0.
    public static readonly IntSetting KillEffectEnabled = new(App.KillEffectEnabledKey, SettingStore.Wrapper, 1);
    public static readonly IntSetting IsGameing = new(App.IsGameingKey, SettingStore.Wrapper, 0);
    public static readonly IntSetting HasMapPVPTutorials = new(App.HasMapPVPTutorialsKey, SettingStore.Wrapper, 0);
    public static readonly IntSetting BeTutorialHelpDisdance = new(App.BeTutorialHelpDisdanceKey, SettingStore.Wrapper, 0);
    public static readonly IntSetting BeTutorialHelpWind = new(App.BeTutorialHelpWindKey, SettingStore.Wrapper, 0);
    public static readonly IntSetting BeTutorialRepetitionMissionWeapon = new(App.BeTutorialRepetitionMissionWeaponKey, SettingStore.Wrapper, 0);
    public static readonly IntSetting HasDailyDiamondPackage = new(App.HasDailyDiamondPackageKey, SettingStore.Wrapper, 0);
    public static readonly IntSetting HasDailyCoinPackage = new(App.HasDailyCoinPackageKey, SettingStore.Wrapper, 0);
    public static readonly TextSetting VIPBuyDateTime = new(App.VIPBuyDateTimeKey, SettingStore.Wrapper, "");

    // In the plain store.
    public static readonly TextSetting LastRunBuildNumber = new(App.LastRunBuildNumberKey, SettingStore.Plain, "");
    public static readonly TextSetting PreviousBuildNumber = new(App.PreviousBuildNumberKey, SettingStore.Plain, "");
    public static readonly TextSetting ManifestCache = new(App.ManifestCacheKey, SettingStore.Plain, "");
    public static readonly FloatSetting TotalSessionTimes = new(App.TotalSessionTimesKey, 0f);
}
