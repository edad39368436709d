using Engine.Core;
using Engine.Routines;

public sealed partial class App
{
    private SceneRoad? _road;
    [Serialized] private Framework.AudioClipInfo? _startMissionAudio;

    /// <summary>The sound of a mission start that costs energy.</summary>
    internal Framework.AudioClipInfo? StartMissionAudio
    {
        get => _startMissionAudio;
        set => _startMissionAudio = value;
    }

    private SceneRoad Road => _road ??= new SceneRoad(this);

    /// <inheritdoc cref="SceneRoad.LoadingContent"/>
    public static Bundles.BundlesDownloadState? LoadingContent => Instance?.Road.LoadingContent;

    /// <summary>Starts a mission: puts back a weapon the player may not use, then loads the level.</summary>
    public static void PlayLevel(LevelData level)
    {
        RevertWeaponChoice();
        if (Instance is { ChangingScene: false } app) app.PlayLevelInternal(level, fadeOut: true);
    }

    /// <summary>Returns to the menus, opening them on <paramref name="screen"/>.</summary>
    public static void GotoMenus(MenusScreen screen = MenusScreen.Default)
    {
        RevertWeaponChoice();
        if (Instance is not { ChangingScene: false } app) return;
        MenusNavigationInfo.HasScreenToShowFromGame = false;
        app.GotoMenusInternal(fadeOut: true, screen);
    }

    public Routine PlayLevelInternal(LevelData level, bool fadeOut) => Road.PlayLevel(level, fadeOut);

    public Routine GotoMenusInternal(bool fadeOut, MenusScreen screen) => Road.GotoMenus(fadeOut, screen);

    /// <summary>The profile as it stands, without the error <see cref="User"/> logs while there is none.</summary>
    internal UserSelf.Profile? Profile => _userProfile;

    /// <summary>A level's load is under way: it becomes the current level.</summary>
    internal void EnterLevel(LevelData level)
    {
        _appState = AppState.Level;
        if (_currentLevel == level) return;
        if (_currentLevel is not null) _currentLevel.IsCurrent = false;
        _currentLevel = level;
        level.IsCurrent = true;
    }

    internal void EnterMenus() => _appState = AppState.Menus;

    internal static void RaiseLevelLoaded(LevelData level) => Run.LevelLoaded?.Invoke(level.Name, level.Number);

    internal static void RaiseMenusLoaded() => Run.MenusLoaded?.Invoke();

    private static void RevertWeaponChoice()
    {
        if (User is { SelectedWeapon: { Owned: false, HasWatchVideo: false } } profile && profile.LastSelectWeapon is { } last)
            profile.SelectedWeapon = last;
    }
}
