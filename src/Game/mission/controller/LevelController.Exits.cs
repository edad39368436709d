// Leaving the level from its result and pause screens. The application ignores a second scene
// change while one runs, so a button pressed twice does no harm.
public partial class LevelController
{
    /// <summary>Plays the level again, unless the player lacks the energy for it or the rating prompt takes the moment.</summary>
    public virtual void OnRetry()
    {
        var selected = App.User?.Regions.SelectedLevel;
        if (selected is { LevelType: not LevelData.Type.WorldTour } && App.User!.Energy < selected.EnergyCost)
        {
            _notEnoughEnergy?.Show(false, 0);
            return;
        }
        if (_result == MissionResultState.Win && LevelData is { } won && AppRater.AskForRating(won.Number)) return;
        if (LevelData is not { } level) return;
        // A won daily mission stays closed until the next day; its retry leads back to the menus.
        if (level.IsDaily && App.DailyMission is { CanPlayDailyMission: false })
        {
            App.GotoMenus();
            return;
        }
        // Only a retry that goes ahead holds back this level's lost screen.
        App.beRestartGame = true;
        App.PlayLevel(level);
    }

    /// <summary>Back to the menus: the PVP menus after a PVP level, else the hub.</summary>
    public virtual void OnQuit()
    {
        AudioManager.Instance?.StopBGM();
        App.GotoMenus(App.CurrentLevel?.LevelType == LevelData.Type.PVP ? App.MenusScreen.PVP : App.MenusScreen.Hub);
        SendStageLog(false);
    }

    public void OnGoUpgrades() => LeaveForMenus(App.MenusScreen.MissionUpgrades);

    public void OnGoBuyWeapon() => LeaveForMenus(App.MenusScreen.Arsenal);

    private void LeaveForMenus(App.MenusScreen screen)
    {
        End.Offers.ReleaseDialog();
        AudioManager.Instance?.StopBGM();
        App.GotoMenus(screen);
    }
}
