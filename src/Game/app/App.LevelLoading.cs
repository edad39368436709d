using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;

public sealed partial class App
{
    private Routine? _loadLevelIE;
    private Func<Bundles.BundlesDownloadState>? _contentWait;
    private readonly MissionEnergy _energy = new();
    [Serialized] private Framework.AudioClipInfo? _startMissionAudio;

    /// <summary>The sound of a mission start that costs energy.</summary>
    internal Framework.AudioClipInfo? StartMissionAudio
    {
        get => _startMissionAudio;
        set => _startMissionAudio = value;
    }

    /// <summary>How far the content a level load waits for has arrived; null while it waits for none.</summary>
    public static Bundles.BundlesDownloadState? LoadingContent => Instance?._contentWait?.Invoke();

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

    public Routine PlayLevelInternal(LevelData level, bool fadeOut)
    {
        if (_loadLevelIE is not null)
        {
            StopRoutine(_loadLevelIE);
            Log.Error("StopContinue LoadLevel");
        }
        Log.Error("LoadLevel");
        SDKInit.SendDownLoadBundleLog(1);
        _loadLevelIE = StartRoutine(LoadLevel(level, fadeOut));
        return _loadLevelIE;
    }

    public Routine GotoMenusInternal(bool fadeOut, MenusScreen screen) => StartRoutine(LoadMenus(fadeOut, screen));

    private static void RevertWeaponChoice()
    {
        if (User is { SelectedWeapon: { Owned: false, HasWatchVideo: false } } profile && profile.LastSelectWeapon is { } last)
            profile.SelectedWeapon = last;
    }

    private IEnumerator LoadLevel(LevelData level, bool fadeOut)
    {
        SDKInit.SendDownLoadBundleLog(2);
        ShowLevelLoading(true);
        var profile = _userProfile!;
        var weapon = profile.SelectedWeapon ?? profile.TutorialWeapon;
        if (weapon is { IsReady: false })
        {
            // A request answers true only for content that is ready already, so a false one is the
            // download this screen is for; only content no bundle holds has nothing to show.
            if (!weapon.Request()) ShowContentWait(() => Bundles?.GetWeaponDownloadState(weapon));
            Log.Error("Weapon Request " + weapon.Title);
            while (!weapon.IsReady)
            {
                if (BackPressed()) yield break;
                yield return null;
            }
        }
        SDKInit.SendDownLoadBundleLog(3);
        ShowLevelLoading(false);
        ResetNewUserOnlyTests();
        _appState = AppState.Level;
        if (_currentLevel != level)
        {
            if (_currentLevel is not null) _currentLevel.IsCurrent = false;
            _currentLevel = level;
            level.IsCurrent = true;
        }
        level.Start();
        profile.Regions.SelectedLevel = level;
        var spent = _energy.Spend(profile, level);
        if (spent) PlayStartMissionSound();
        Analytics.PlayLevel(level);
        ShowLevelLoading(true);
        var region = level.Region!;
        if (!region.Request(level)) ShowContentWait(() => Bundles?.GetRegionDownloadState(region));
        SDKInit.SendDownLoadBundleLog(4);
        while (!region.IsReadyLevel(level))
        {
            if (BackPressed()) yield break;
            yield return null;
        }
        SDKInit.SendDownLoadBundleLog(5);
        ShowLevelLoading(false);
        _energy.SceneUnderWay();
        var failed = false;
        var unloadFirst = Quality is { UnloadAssetsFirstOnLoading: true };
        var delay = spent ? 2f : 0f;
        Action? loaded = null;
        string scene;
        if (level.SceneryDetached)
        {
            LevelController.Data = level;
            scene = MissionLoader.MissionSceneName(level);
        }
        else
        {
            scene = level.BaseSceneName + LightingSuffix(level.CurrentMissionInfo.LightType);
            loaded = () =>
            {
                if (SceneObject.FindObjectOfType<MissionLoader>() is { } loader) loader.LevelData = level;
            };
        }
        yield return LoadSceneAsync(scene, loaded, unloadCurrentFirst: unloadFirst, fadeOut: fadeOut, fadeOutDelay: delay,
            failed: () => failed = true);
        if (failed)
        {
            // No mission to play: the player gets the energy back and lands in the menus, not on a black screen.
            Log.Error("Level scene missing: " + scene);
            _energy.RefundFailedLoad(_userProfile);
            _loadLevelIE = null;
            GotoMenusInternal(fadeOut: false, MenusScreen.Default);
            yield break;
        }
        Run.LevelLoaded?.Invoke(level.Name, level.Number);
    }

    // On the application object, which outlives the scene switch the sound plays across.
    private void PlayStartMissionSound()
    {
        if (!AudioEnabled || _startMissionAudio?.Clip is not { } clip) return;
        var source = GetComponent<Engine.Audio.AudioSource>() ?? SceneObject.AddComponent<Engine.Audio.AudioSource>();
        source.PlayOneShot(clip, _startMissionAudio.Volume);
    }

    private static string LightingSuffix(LightMapType light) => light switch
    {
        LightMapType.Rainy => "_Light_cloudy",
        LightMapType.Dusk => "_Light_dusk",
        LightMapType.Night => "_Light_night",
        _ => "_Light_sunny",
    };

    private IEnumerator LoadMenus(bool fadeOut, MenusScreen screen = MenusScreen.Default)
    {
        _appState = AppState.Menus;
        var unloadFirst = Quality is { UnloadAssetsFirstOnLoading: true };
        yield return LoadSceneAsync(MenusSceneName, () =>
        {
            if (SceneObject.FindObjectOfType<Menu.Control>() is { } control) control.StartupScreen = screen;
        }, unloadCurrentFirst: unloadFirst, fadeOut: fadeOut);
        LevelController.Data = null;
        Run.MenusLoaded?.Invoke();
    }

    // The player gave up waiting for content: the load stops and the mission's energy comes back.
    private bool BackPressed()
    {
        if (!Input.GetKeyDown(Engine.Devices.KeyCode.Escape)) return false;
        Framework.WaitScreen.TakeBackPress();
        ShowLevelLoading(false);
        _energy.Refund(_userProfile);
        _loadLevelIE = null;
        return true;
    }

    private void ShowLevelLoading(bool shown)
    {
        _contentWait = null;
        if (LoadingLevelUI.IsAlive()) LoadingLevelUI.SetActive(shown);
    }

    private void ShowContentWait(Func<Bundles.BundlesDownloadState?> content)
    {
        if (content() is not { CurrentStatus: not Bundles.BundlesDownloadState.Status.ErrorNoBundles })
        {
            ShowLevelLoading(false);
            return;
        }
        ShowLevelLoading(true);
        _contentWait = () => content() ?? default;
    }
}
