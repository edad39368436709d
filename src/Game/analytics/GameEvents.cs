using System.Globalization;
using Engine;

/// <summary>
/// The publisher's game events. For now the first entries to the main page and to the weapon
/// pages, and the level start, written to our log; the first-visit ones are sent at most once per
/// install, remembered in the preferences.
/// </summary>
public static partial class GameEvents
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

#pragma warning disable IDE1006 // the publisher's own name
    public static void sendGameStart(int level) => Log.Info("GameEvents start lv_" + level.ToString(CultureInfo.InvariantCulture));
#pragma warning restore IDE1006
}
