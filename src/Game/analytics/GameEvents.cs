using Engine;

/// <summary>
/// The publisher's first-visit events. For now the first entries to the main page and to the weapon pages, written to
/// our log; each is sent at most once per install, remembered in the preferences.
/// </summary>
public static class GameEvents
{
    public const string EnterMainPageKey = "GameEvents_EnterMainPage";
    public const string EnterRolePageKey = "GameEvents_EnterRolePage";

    public static void sendEnterMainPage()
    {
        if (UPlayerUtils.GetInt(EnterMainPageKey, 0) != 0) return;
        UPlayerUtils.Save(EnterMainPageKey, 1);
        Log.Info("Game event enter main page");
    }

    public static void sendEnterRolePage()
    {
        if (UPlayerUtils.GetInt(EnterRolePageKey, 0) != 0) return;
        UPlayerUtils.Save(EnterRolePageKey, 1);
        Log.Info("Game event enter role page");
    }
}
