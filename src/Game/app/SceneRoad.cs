using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// The road between the menus and a mission: a level's load waits for its weapon's and region's
/// content, spends the start's energy and loads the scenes; the menus' load opens them on a
/// screen. Its routines run on the application object, which outlives every scene switch.
/// </summary>
public sealed class SceneRoad
{
    private readonly App _app;
    private readonly MissionEnergy _energy = new();
    private Routine? _loadLevelIE;
    private Func<Bundles.BundlesDownloadState>? _contentWait;

    public SceneRoad(App app) => _app = app;

    /// <summary>How far the content a level load waits for has arrived; null while it waits for none.</summary>
    public Bundles.BundlesDownloadState? LoadingContent => _contentWait?.Invoke();

    public Routine PlayLevel(LevelData level, bool fadeOut)
    {
        if (_loadLevelIE is not null)
        {
            _app.StopRoutine(_loadLevelIE);
            Log.Error("StopContinue LoadLevel");
        }
        Log.Error("LoadLevel");
        SDKInit.SendDownLoadBundleLog(1);
        _loadLevelIE = _app.StartRoutine(LoadLevel(level, fadeOut));
        return _loadLevelIE;
    }

    public Routine GotoMenus(bool fadeOut, App.MenusScreen screen) => _app.StartRoutine(LoadMenus(fadeOut, screen));

    /// <summary>
    /// The city is in but its mission scene does not exist: the player gets the start's energy
    /// back and returns to the menus instead of standing in an empty city.
    /// </summary>
    public void MissionSceneMissing(LevelData level)
    {
        _energy.RefundMissingMission(_app.Profile, level);
        _loadLevelIE = null;
        GotoMenus(fadeOut: true, App.MenusScreen.Default);
    }

    private IEnumerator LoadLevel(LevelData level, bool fadeOut)
    {
        SDKInit.SendDownLoadBundleLog(2);
        ShowLevelLoading(true);
        var profile = _app.Profile!;
        var weapon = profile.SelectedWeapon ?? profile.TutorialWeapon;
        if (weapon is { IsReady: false })
        {
            // A request answers true only for content that is ready already, so a false one is the
            // download this screen is for; only content no bundle holds has nothing to show.
            if (!weapon.Request()) ShowContentWait(() => App.Bundles?.GetWeaponDownloadState(weapon));
            Log.Error("Weapon Request " + weapon.Title);
            while (!weapon.IsReady)
            {
                if (BackPressed()) yield break;
                yield return null;
            }
        }
        SDKInit.SendDownLoadBundleLog(3);
        ShowLevelLoading(false);
        App.ResetNewUserOnlyTests();
        _app.EnterLevel(level);
        level.Start();
        profile.Regions.SelectedLevel = level;
        var spent = _energy.Spend(profile, level);
        if (spent) PlayStartMissionSound();
        Analytics.PlayLevel(level);
        ShowLevelLoading(true);
        var region = level.Region!;
        if (!region.Request(level)) ShowContentWait(() => App.Bundles?.GetRegionDownloadState(region));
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
        var unloadFirst = App.Quality is { UnloadAssetsFirstOnLoading: true };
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
        yield return App.LoadSceneAsync(scene, loaded, unloadCurrentFirst: unloadFirst, fadeOut: fadeOut, fadeOutDelay: delay,
            failed: () => failed = true);
        if (failed)
        {
            // No mission to play: the player gets the energy back and lands in the menus, not on a black screen.
            Log.Error("Level scene missing: " + scene);
            _energy.RefundFailedLoad(_app.Profile);
            _loadLevelIE = null;
            GotoMenus(fadeOut: false, App.MenusScreen.Default);
            yield break;
        }
        App.RaiseLevelLoaded(level);
    }

    // On the application object, which outlives the scene switch the sound plays across.
    private void PlayStartMissionSound()
    {
        if (!App.AudioEnabled || _app.StartMissionAudio?.Clip is not { } clip) return;
        var source = _app.GetComponent<Engine.Audio.AudioSource>() ?? _app.SceneObject.AddComponent<Engine.Audio.AudioSource>();
        source.PlayOneShot(clip, _app.StartMissionAudio.Volume);
    }

    private static string LightingSuffix(LightMapType light) => light switch
    {
        LightMapType.Rainy => "_Light_cloudy",
        LightMapType.Dusk => "_Light_dusk",
        LightMapType.Night => "_Light_night",
        _ => "_Light_sunny",
    };

    private IEnumerator LoadMenus(bool fadeOut, App.MenusScreen screen)
    {
        _app.EnterMenus();
        var unloadFirst = App.Quality is { UnloadAssetsFirstOnLoading: true };
        yield return App.LoadSceneAsync(App.MenusSceneName, () =>
        {
            if (SceneObject.FindObjectOfType<Menu.Control>() is { } control) control.StartupScreen = screen;
        }, unloadCurrentFirst: unloadFirst, fadeOut: fadeOut);
        LevelController.Data = null;
        App.RaiseMenusLoaded();
    }

    // The player gave up waiting for content: the load stops and the mission's energy comes back.
    private bool BackPressed()
    {
        if (!Input.GetKeyDown(Engine.Devices.KeyCode.Escape)) return false;
        Framework.WaitScreen.TakeBackPress();
        ShowLevelLoading(false);
        _energy.Refund(_app.Profile);
        _loadLevelIE = null;
        return true;
    }

    private void ShowLevelLoading(bool shown)
    {
        _contentWait = null;
        if (_app.LoadingLevelUI.IsAlive()) _app.LoadingLevelUI.SetActive(shown);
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
