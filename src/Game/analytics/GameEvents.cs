using Engine;

/// <summary>
/// The publisher's first-visit events. For now only the first entry to the main page, written to
/// our log; each is sent at most once per install, remembered in the preferences.
/// </summary>
public static class GameEvents
{
    public const string EnterMainPageKey = "GameEvents_EnterMainPage";

    public static void sendEnterMainPage()
    {
        if (UPlayerUtils.GetInt(EnterMainPageKey, 0) != 0) return;
        UPlayerUtils.Save(EnterMainPageKey, 1);
        Log.Info("Game event enter main page");
    }
}
