using Engine;

public static partial class GameEvents
{
    public const string EnterLevelPageKey = "GameEvents_EnterLevelPage";

    /// <summary>The first visit to the map, once per install.</summary>
    public static void sendEnterLevelPage()
    {
        if (UPlayerUtils.GetInt(EnterLevelPageKey, 0) != 0) return;
        UPlayerUtils.Save(EnterLevelPageKey, 1);
        Log.Info("Game event enter level page");
    }
}
