using System.Collections;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;

namespace Framework;

/// <summary>
/// Base of the application object: reads the build information, keeps the build-number keys,
/// and runs every scene change behind the black overlay. A single switch runs at a time: a second
/// one asked for meanwhile waits its turn, and <see cref="ChangingScene"/> holds for the length of each.
/// </summary>
public abstract class AppBase<T> : AutoLoadManager<T> where T : AppBase<T>
{
    public const string LastRunBuildNumberKey = "LastRunBuildNumber";
    public const string PreviousBuildNumberKey = "PreviousBuildNumber";
    public const string ManifestCacheKey = "Bundles.ManifestCacheData";

    /// <summary>The file extension of a scene inside a content bundle.</summary>
    public const string SceneFileExtension = ".scene";

    private static readonly RunSlot<RunState> _run = new();

    // Set in the template; nothing reads it yet: shaders are compiled when first drawn.
    [Serialized] private List<Shader> _warmupShaders = [];
    private BuildInfo? _buildInfo;
    private Action? _levelLoadedCallback;
    private readonly List<SwitchTicket> _switches = [];
    private int _additiveScenesLoading;
    private bool _shadersWarmedup;
    private string _lastRunBuildNumber = "";
    private string _previousBuildNumber = "";
    private bool _extraLoading;

    /// <summary>The level a level scene loads when it runs with none chosen; nothing sets it yet.</summary>
    public static ref object? selectLevelData => ref Run.SelectLevelData;

    /// <summary>Makes the next light-map application skip once; nothing sets it yet.</summary>
    public static ref bool isFromEditor => ref Run.IsFromEditor;

    /// <summary>
    /// The content manifest cached in the preferences, decoded on first use and kept for the run:
    /// a manifest cached later in the run is seen at the next start. Null when none is cached.
    /// </summary>
    public static Bundles.Manifest? manifest
    {
        get
        {
            var run = Run;
            if (run.ManifestDecoded) return run.Manifest;
            run.Manifest = Bundles.Manifest.Decode(GameSettings.ManifestCache.Read());
            run.ManifestDecoded = true;
            return run.Manifest;
        }
    }

    // Created on first use in each run, so every run starts with nothing chosen and no manifest read.
    private static RunState Run => _run.Value ??= new RunState();

    private static T? Self => Instance;

    public static BuildInfo? BuildInfo => Self?._buildInfo;

    public static string BuildNumber => BuildInfo?.BuildNumber ?? "";

    public static string LastRunBuildNumber => Self?._lastRunBuildNumber ?? "";

    public string PreviousBuildNumber => _previousBuildNumber;

    /// <summary>True for the whole first run of a new build, a first install included.</summary>
    public static bool HasBuildNumberChanged => BuildInfo is not null && BuildNumber != LastRunBuildNumber;

    public static ScreenOverlay? ScreenOverlay => Self?.Overlay;

    public static bool ExtraLoading
    {
        get => Self?._extraLoading ?? false;
        set
        {
            if (Self is { } self) self._extraLoading = value;
        }
    }

    /// <summary>A scene switch is running or waiting to run.</summary>
    public bool ChangingScene => _switches.Count > 0;

    public bool IsAudioMuted => false;

    public bool ShadersWarmedUp => _shadersWarmedup;

    internal ScreenOverlay? Overlay { get; set; }

    internal SceneObject? LoadingIndicatorObject { get; set; }

    internal SceneObject? LoadingLevelUI { get; set; }

    internal string EmptySceneName { get; set; } = "EmptyScene";

    protected override void Awake()
    {
        base.Awake();
        var resource = Resources.Load<TextAsset>("BuildInfo");
        if (resource is null) return;
        _buildInfo = new BuildInfo(resource.Text);
        Log.Info(_buildInfo.ToString());
        _lastRunBuildNumber = GameSettings.LastRunBuildNumber.Read();
        Log.Info("Last run build number: " + _lastRunBuildNumber);
        var current = _buildInfo.BuildNumber ?? "";
        if (_lastRunBuildNumber != current)
        {
            GameSettings.PreviousBuildNumber.Write(_lastRunBuildNumber);
            GameSettings.LastRunBuildNumber.Write(current);
        }
        _previousBuildNumber = GameSettings.PreviousBuildNumber.Read();
        Preferences.Save();
    }

    /// <summary>Turns the overlay opaque and fades it in once no additive load is under way.</summary>
    public void InitialFadeFromBlack()
    {
        if (Overlay.IsAlive()) Overlay.Color = Color.Black;
        StartRoutine(DelayedFadeFromBlack());
    }

    /// <summary>
    /// Replaces every open scene by <paramref name="scene"/> behind a fade. <paramref name="progress"/>
    /// and <paramref name="fadeIn"/> are accepted for callers and not used: the switch always fades in.
    /// When the scene cannot be loaded, <paramref name="failed"/> runs instead of <paramref name="loaded"/>.
    /// </summary>
    public static Routine? LoadSceneAsync(string scene, Action? loaded = null, Action<float>? progress = null,
        bool unloadCurrentFirst = false, bool fadeOut = true, float fadeOutDelay = 0f, bool fadeIn = true, Action? failed = null)
    {
        var self = Self;
        if (self is null)
        {
            Log.Error($"Scene '{scene}' cannot be loaded: there is no application object.");
            return null;
        }
        return self.StartRoutine(self.SingleLoad(scene, loaded, failed, unloadCurrentFirst, fadeOut, fadeOutDelay));
    }

    public static Routine? LoadSceneAdditiveAsync(string scene)
    {
        var self = Self;
        if (self is null)
        {
            Log.Error($"Scene '{scene}' cannot be added: there is no application object.");
            return null;
        }
        self._additiveScenesLoading++;
        return self.StartRoutine(self.AdditiveLoad(scene));
    }

    /// <summary>The name to load for a scene: its path inside its bundle when scenes load from bundles.</summary>
    public static string FindScenePath(string sceneName)
    {
        if (TestController.Instance is not { beLoadBundleFromBasic: true }) return sceneName;
        var bundle = FindBundleName(sceneName);
        if (bundle.Length == 0) return sceneName;
        var path = "Assets/Scenes/" + bundle + "/" + sceneName + SceneFileExtension;
        Log.Info(path);
        return path;
    }

    /// <summary>The scene bundle that lists the scene, from the cached manifest; "" when none does.</summary>
    public static string FindBundleName(string sceneName)
    {
        return manifest?.Bundles.FirstOrDefault(b => b.IsScene && b.Assets.Contains(sceneName))?.Name ?? "";
    }

    /// <summary>Quits at once, or after the overlay has faded to black.</summary>
    public static void Quit(bool fadeOut)
    {
        var self = Self;
        if (!fadeOut || self is null || !self.Overlay.IsAlive())
        {
            Application.Quit();
            return;
        }
        self.StartRoutine(self.FadeAndQuit());
    }

    public void WarmupShaders() => _shadersWarmedup = true;

    /// <summary>The menus scene: switches to it send no funnel steps.</summary>
    protected virtual string MenusScene => "";

    private IEnumerator DelayedFadeFromBlack()
    {
        yield return null;
        while (_additiveScenesLoading > 0) yield return null;
        if (Overlay.IsAlive()) Overlay.FadeFromBlack(0f);
    }

    private IEnumerator SingleLoad(string scene, Action? loaded, Action? failed, bool unloadCurrentFirst, bool fadeOut, float fadeOutDelay)
    {
        // A ticket of its own: two switches to the same scene must still wait for each other.
        var ticket = new SwitchTicket(scene);
        if (_switches.Count > 0) Log.Info($"Scene switch to {scene} waits for the switch to {_switches[0].Scene}");
        _switches.Add(ticket);
        try
        {
            while (!ReferenceEquals(_switches[0], ticket)) yield return null;
            var body = SwitchSteps(scene, loaded, failed, unloadCurrentFirst, fadeOut, fadeOutDelay);
            while (body.MoveNext()) yield return body.Current;
        }
        finally
        {
            // Taken out wherever it stands, so a switch stopped while waiting never blocks the ones behind it.
            _switches.Remove(ticket);
        }
    }

    private IEnumerator SwitchSteps(string scene, Action? loaded, Action? failed, bool unloadCurrentFirst, bool fadeOut, float fadeOutDelay)
    {
        var isMenus = scene == MenusScene;
        if (fadeOut)
        {
            if (Overlay.IsAlive()) Overlay.FadeToBlack(fadeOutDelay);
            yield return Wait.RealSeconds(fadeOutDelay);
        }
        if (PanelControl.Instance.IsAlive() && PanelControl.Instance._pvpReady.IsAlive() && PanelControl.Instance._pvpReady._pvpMatch.IsAlive())
            PanelControl.Instance._pvpReady._pvpMatch.SetActive(false);
        Log.Info("LoadSceneAsyncInternal1:" + scene);
        if (LoadingLevelUI.IsAlive()) LoadingLevelUI.SetActive(false);
        // The boot splash shows its own loading line; the spinner is for the switches after it.
        if (LoadingIndicatorObject.IsAlive() && SceneManager.ActiveScene?.Name != App.MainSceneName) LoadingIndicatorObject.SetActive(true);
        if (!isMenus) SDKInit.SendEnterGameLog(4, false);
        if (unloadCurrentFirst)
        {
            yield return SceneManager.LoadSceneAsync(EmptySceneName);
            var callback = _levelLoadedCallback;
            _levelLoadedCallback = null;
            callback?.Invoke();
            yield return Resources.UnloadUnusedAssets();
        }
        if (!isMenus)
        {
            SDKInit.SendDownLoadBundleLog(6);
            SDKInit.SendEnterGameLog(5, false);
        }
        Log.Info("LoadSceneAsyncInternal2:" + scene);
        var load = SceneManager.LoadSceneAsync(FindScenePath(scene));
        yield return load;
        if (load.Failed && failed is not null) failed();
        else loaded?.Invoke();
        if (isMenus && TestController.Instance is { beNewSpecialMission: true } && !SpecialMissionScene.Instance.IsAlive())
            yield return SceneManager.LoadSceneAsync("kaichang", LoadSceneMode.Additive);
        if (LoadingIndicatorObject.IsAlive()) LoadingIndicatorObject.SetActive(false);
        if (Overlay.IsAlive())
        {
            Overlay.FadeFromBlack(0f);
            Overlay.Color = Color.Black;
        }
        if (!isMenus)
        {
            SDKInit.SendEnterGameLog(6, false);
            SDKInit.SendDownLoadBundleLog(7);
        }
        Log.Info("Loaded:" + scene);
        yield return null;
    }

    // A class, not a record: two switches to the same scene are still two places in the queue.
    private sealed class SwitchTicket(string scene)
    {
        public string Scene { get; } = scene;
    }

    private IEnumerator AdditiveLoad(string scene)
    {
        try
        {
            yield return SceneManager.LoadSceneAsync(FindScenePath(scene), LoadSceneMode.Additive);
        }
        finally
        {
            _additiveScenesLoading--;
        }
    }

    // The values of one run behind the static members.
    private sealed class RunState
    {
        public object? SelectLevelData;
        public bool IsFromEditor;
        public bool ManifestDecoded;
        public Bundles.Manifest? Manifest;
    }

    private IEnumerator FadeAndQuit()
    {
        Overlay!.FadeToBlack(0f);
        yield return null;
        while (Overlay.IsAlive() && Overlay.IsFading()) yield return null;
        Application.Quit();
    }
}
