/// <summary>
/// The menu screen to reopen after a level: the time-limited-event screen records itself when
/// the player starts a mission from it, and the menus load clears the flag. Nothing reopens the
/// record in this build.
/// </summary>
public sealed class AppMenusNavigationInfo
{
    /// <summary>Remembers a screen by its object's name and its windows' types, in order.</summary>
    public void SetNextScreenToShow(Menu.Screen screen) => CachedScreen = new CachedScreeninfo
    {
        gameObjectName = screen.SceneObject.Name,
        windowsTypeList = [.. screen.Windows.Select(window => window.GetType())],
    };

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
