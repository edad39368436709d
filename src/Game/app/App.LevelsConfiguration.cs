public sealed partial class App
{
    /// <summary>The remote section "LevelsConfig"; its defaults without a remote configuration.</summary>
    public static LevelsConfig GetLevelsConfig() => RemoteConfig?.Get<LevelsConfig>("LevelsConfig") ?? LevelsConfig.Default;

    // Run by the start routine and after the remote configuration changes.
    private void UpdateLevelsConfig()
    {
        var requireSniper = GetLevelsConfig().SpecialLevelsRequireSniper;
        if (_userProfile is { } profile)
        {
            for (var i = 0; i < profile.Regions.Count; i++)
                foreach (var level in profile.Regions[i].AllLevels)
                    if (level is SpecialLevelData special) special.MustUseSniper = requireSniper;
        }
        if (_isFirstSession) _useTouchControls = GetConfig().DefaultControlTouch;
    }
}
