using Engine;

public sealed partial class App
{
    // The charge of the level whose city is loading: its mission scene is still to come, and a
    // mission that never comes must not cost the player anything.
    private EnergyCharge? _missionCharge;

    /// <summary>
    /// The city is in but its mission scene does not exist: the player gets the start's energy
    /// back and returns to the menus instead of standing in an empty city.
    /// </summary>
    public static void MissionSceneMissing(LevelData level, string scene)
    {
        Log.Error("Mission scene missing: " + scene);
        if (Instance is not { } app) return;
        if (app._missionCharge is { } charge && charge.Level == level && app._userProfile is { } profile) Add(profile, charge.Kind, charge.Amount);
        app._missionCharge = null;
        app._loadLevelIE = null;
        app.GotoMenusInternal(fadeOut: true, MenusScreen.Default);
    }
}
