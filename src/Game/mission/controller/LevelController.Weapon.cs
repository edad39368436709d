using Engine.Core;

public partial class LevelController
{
    [Serialized] private bool _overrideAlways = false;
    [Serialized] private bool _overrideIsUpgraded = false;

    private bool _upgraded;
    private WeaponData? _upgradedOverride;
    private WeaponData? _dailyMissionWeapon;

    /// <summary>The mission's forced weapon, or none.</summary>
    public WeaponData? WeaponOverride => LevelData?.CurrentMissionInfo.WeaponOverride;

    /// <summary>Today's loaner weapon in a daily mission, read once per level; none elsewhere.</summary>
    public WeaponData? DailyMissionWeapon
    {
        get
        {
            if (App.CurrentLevel is not { LevelType: LevelData.Type.Daily }) return null;
            return _dailyMissionWeapon ??= App.DailyMission?.CurrentDailyWeapon;
        }
    }

    /// <summary>The tutorial weapon of the first repeatable mission, until that tutorial is done.</summary>
    public WeaponData? RepetitionMissionWeapon
    {
        get
        {
            if (App.CurrentLevel is not { LevelType: LevelData.Type.Repetition }) return null;
            var region = App.User?.Regions.Selected;
            if (region is null || region.Number != 0 || region.SelectedRepetitionIndex != 0) return null;
            return App.BeTutorialRepetitionMissionWeapon ? null : App.TutorialRepetitionWeapon;
        }
    }

    /// <summary>The weapon the level is played with.</summary>
    public WeaponData? PlayerWeapon
    {
        get
        {
            if (DailyMissionWeapon is { } daily) return daily;
            if (RepetitionMissionWeapon is { } repetition) return repetition;
            if (_overrideAlways && WeaponOverride is { } forced)
            {
                // A loaned weapon plays fully upgraded; its upgrades go back when the level goes.
                if (!_upgraded && forced.Amount == 0 && _overrideIsUpgraded)
                {
                    _upgraded = true;
                    _upgradedOverride = forced;
                    forced.MaximizeUpgrades();
                }
                return forced;
            }
            var trial = DataManager.Instance;
            if (trial.isTry && trial._weaponTry is { } tried)
            {
                tried.MaximizeUpgrades();
                return tried;
            }
            // A new player has chosen nothing yet: in a level the application started, the
            // profile's tutorial weapon is the one its loading made ready, so the first missions
            // are never played unarmed.
            return App.User?.SelectedWeapon ?? WeaponOverride ?? (App.CurrentLevel is not null ? App.User?.TutorialWeapon : null);
        }
    }

    private void ResetOverrideUpgrades()
    {
        _upgradedOverride?.ResetParts();
        _upgraded = false;
        _upgradedOverride = null;
    }
}
