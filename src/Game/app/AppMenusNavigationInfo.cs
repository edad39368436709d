using Engine.Core;

/// <summary>
/// The menu screen to reopen after a level: the time-limited-event screen records itself when
/// the player starts a mission from it, and the menus load clears the flag. Nothing reopens the
/// record in this build: the matching and the search below are the pieces a menu would use to
/// find that screen again, and nothing calls them yet.
/// </summary>
public sealed class AppMenusNavigationInfo
{
    /// <summary>Remembers a screen by its object's name and its windows' types, in order.</summary>
    public void SetNextScreenToShow(Menu.Screen screen) => CachedScreen = new CachedScreeninfo
    {
        gameObjectName = screen.SceneObject.Name,
        windowsTypeList = [.. screen.Windows.Select(window => window.GetType())],
    };

    /// <summary>
    /// Whether <paramref name="screen"/> has the recorded screen's windows: as many, and of the same
    /// concrete type place by place (two screens without windows match). False with no record.
    /// </summary>
    public bool IsScreenObjectToOpen(Menu.Screen screen)
    {
        if (CachedScreen is not { } cached) return false;
        var windows = screen.Windows;
        if (windows.Count != cached.windowsTypeList.Count) return false;
        for (var i = 0; i < windows.Count; i++)
            if (windows[i]?.GetType() != cached.windowsTypeList[i]) return false;
        return true;
    }

    /// <summary>
    /// The first screen below <paramref name="parent"/>, switched-off ones included, whose object
    /// bears the recorded name; null when there is none or nothing is recorded.
    /// </summary>
    public Menu.Screen? SearchScreenToShow(SceneObject parent)
    {
        if (CachedScreen is not { } cached) return null;
        return parent.GetComponentsInChildren<Menu.Screen>(includeInactive: true)
            .FirstOrDefault(screen => screen.SceneObject.Name == cached.gameObjectName);
    }

    /// <summary>The recorded screen; null until one is recorded.</summary>
    public CachedScreeninfo? CachedScreen { get; set; }

    public bool HasScreenToShowFromGame { get; set; }

    /// <summary>A menu screen by its object's name and the concrete types of its windows, in order.</summary>
    public sealed class CachedScreeninfo
    {
        public string gameObjectName = "";

        public List<Type> windowsTypeList = [];
    }
}
