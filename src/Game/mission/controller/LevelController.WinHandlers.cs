// What the win learns while the profile grants its rewards; the end-of-level popups show it later.
public partial class LevelController
{
    private bool _leveledUp;
    private bool _unlockedWorld;
    private int _levelUp;
    private string _unlockedWorldTitle = "";

    /// <summary>The player's experience level rose during this level.</summary>
    public bool LeveledUp => _leveledUp;

    /// <summary>The experience level reached, once <see cref="LeveledUp"/>.</summary>
    public int NewXPLevel => _levelUp;

    /// <summary>The win opened a new region.</summary>
    public bool UnlockedWorld => _unlockedWorld;

    /// <summary>The localized title of the region the win opened.</summary>
    public string UnlockedWorldTitle => _unlockedWorldTitle;

    private void OnLevelWillWin(RegionData region, LevelData.Type levelType, LevelData level)
    {
        var amount = level.MissionReward.SoftCurrency + HeadshotsReward + HeartshotsReward;
        _ = Analytics.CurrencyVariation("Soft", "RewardEndLevel", amount, App.User?.SoftCurrency ?? 0, null);
    }

    private void HandleXPLevelChanged(int oldLevel, int newLevel, RewardsData.Info rewards)
    {
        _levelUp = newLevel;
        _levelUpPopup?.SetInfo(newLevel, rewards.HardCurrency);
        _leveledUp = true;
    }

    private void HandleRegionUnlocked(RegionData region)
    {
        _unlockedWorld = true;
        _unlockedWorldTitle = region.Title;
        _screenManager?.GetPopup<NewCityPopup>()?.SetInfo(region.Title);
    }
}
