using GameScreen;

/// <summary>What the win learns while the profile grants its rewards; the end-of-level popups show it later.</summary>
public sealed class WinProgress
{
    private readonly LevelController _level;

    public WinProgress(LevelController level) => _level = level;

    /// <summary>The player's experience level rose during this level.</summary>
    public bool LeveledUp { get; private set; }

    /// <summary>The experience level reached, once <see cref="LeveledUp"/>.</summary>
    public int NewXPLevel { get; private set; }

    /// <summary>The win opened a new region.</summary>
    public bool UnlockedWorld { get; private set; }

    /// <summary>The localized title of the region the win opened.</summary>
    public string UnlockedWorldTitle { get; private set; } = "";

    /// <summary>The level-up popup the new experience level is written to, while the interface has one.</summary>
    public LevelUp? LevelUpPopup { get; set; }

    public void Connect(UserSelf.Profile profile)
    {
        profile.XPLevelChanged += HandleXPLevelChanged;
        profile.Regions.RegionLevelWillWin += OnLevelWillWin;
    }

    public void Disconnect(UserSelf.Profile profile)
    {
        profile.XPLevelChanged -= HandleXPLevelChanged;
        profile.Regions.RegionLevelWillWin -= OnLevelWillWin;
    }

    private void OnLevelWillWin(RegionData region, LevelData.Type levelType, LevelData level)
    {
        var amount = level.MissionReward.SoftCurrency + _level.HeadshotsReward + _level.HeartshotsReward;
        _ = Analytics.CurrencyVariation("Soft", "RewardEndLevel", amount, App.User?.SoftCurrency ?? 0, null);
    }

    private void HandleXPLevelChanged(int oldLevel, int newLevel, RewardsData.Info rewards)
    {
        NewXPLevel = newLevel;
        LevelUpPopup?.SetInfo(newLevel, rewards.HardCurrency);
        LeveledUp = true;
    }

    public void HandleRegionUnlocked(RegionData region)
    {
        UnlockedWorld = true;
        UnlockedWorldTitle = region.Title;
        _level.Screens?.GetPopup<NewCityPopup>()?.SetInfo(region.Title);
    }
}
