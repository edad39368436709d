using System.Collections;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Storage;

namespace Framework;

/// <summary>
/// Base of the application object: reads the build information, keeps the build-number keys,
/// and hands every scene change to its <see cref="SceneSwitcher{T}"/>, which runs them one at a
/// time behind the black overlay; <see cref="ChangingScene"/> holds for the length of each.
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
    private SceneSwitcher<T>? _switcher;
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
    public bool ChangingScene => Switcher.Busy;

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
    public void InitialFadeFromBlack() => Switcher.InitialFadeFromBlack();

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
        return self.Switcher.Load(scene, loaded, failed, unloadCurrentFirst, fadeOut, fadeOutDelay);
    }

    public static Routine? LoadSceneAdditiveAsync(string scene)
    {
        var self = Self;
        if (self is null)
        {
            Log.Error($"Scene '{scene}' cannot be added: there is no application object.");
            return null;
        }
        return self.Switcher.LoadAdditive(scene);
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
    protected internal virtual string MenusScene => "";

    private SceneSwitcher<T> Switcher => _switcher ??= new SceneSwitcher<T>(this);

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
