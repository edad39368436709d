using System.Collections;
using Engine;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Framework;

/// <summary>
/// The root object of the game, made once per run from the "App_GP" template by the boot scene
/// and kept across every scene change. It owns the player profile, the settings, the sessions,
/// the A/B test groups and the saved game, and hands out the service components of its template.
/// </summary>
public sealed partial class App : AppBase<App>
{
    private static readonly RunSlot<AppMenusNavigationInfo> _appMenuNavigationInfo = new();

    [Serialized] private string _mainSceneName = GameScenes.Boot;
    [Serialized] private string _menusSceneName = GameScenes.Menus;
    [Serialized] private string _menusSceneName1 = AltMenusScene.Name;
    [Serialized] private float _abTestUpgradeCostMultiplier = 1f;

    private UserSelf.Profile? _userProfile;
    private AppState _appState;
    private bool _isFirstSession;
    private Bundles? _bundles;
    private LevelData? _currentLevel;
    private string _userId = "";
    private global::StorePresenter.IStorePresenter? _storePresenter;

    /// <summary>The toast presenter, made at creation.</summary>
    public IToastPresenter? ToastImpl;

    /// <summary>The social platform's interactor; nothing sets it in this build.</summary>
    public SocialInteractor? SocialInteractorImpl;

    /// <summary>Starts the social platform; nothing sets it in this build.</summary>
    public ISocialInitializer? SocialInitializer;

    /// <summary>The saved section of the platform sign-in; nothing sets it in this build.</summary>
    public ISaveable? GooglePlayAutoConnectSaveable;

    /// <summary>The menus scene: the alternative one while the developer switch for the other layout is on.</summary>
    public static string MenusSceneName
    {
        get
        {
            var app = Instance;
            if (app is null) return GameScenes.Menus;
            return TestController.Instance is { ChangeUIDirection: true } ? app._menusSceneName1 : app._menusSceneName;
        }
    }

    public static string MainSceneName => Instance?._mainSceneName ?? GameScenes.Boot;

    /// <summary>The player's profile; null (with an error logged) before one is loaded or made.</summary>
    public static UserSelf.Profile? User
    {
        get
        {
            var profile = Instance?._userProfile;
            if (profile is null) Log.Error("profile is null");
            return profile;
        }
    }

    /// <summary>Where the game is; a check scene that loads a level by itself, not through the menus, says so.</summary>
    public static AppState State
    {
        get => Instance?._appState ?? AppState.None;
        set
        {
            if (Instance is { } app) app._appState = value;
        }
    }

    public static LevelData? CurrentLevel
    {
        get => Instance?._currentLevel;
        set
        {
            if (Instance is { } app) app._currentLevel = value;
        }
    }

    /// <summary>The player's id for analytics and the offers service; nothing sets it in this build.</summary>
    public static string UserId => Instance?._userId ?? "";

    public static bool IsFirstSession => Instance?._isFirstSession ?? false;

    public static Bundles? Bundles => Instance?._bundles;

    public static IToastPresenter? Toast => Instance?.ToastImpl;

    /// <summary>The social platform's interactor; null in this build.</summary>
    public static SocialInteractor? SocialInteractor => Instance?.SocialInteractorImpl;

    /// <summary>The store presenter, made on first use.</summary>
    public static global::StorePresenter.IStorePresenter? StorePresenter =>
        Instance is { } app ? app._storePresenter ??= global::StorePresenter.StorePresenterFactory.CreateStorePresenter() : null;

    /// <summary>Where the menus go back to after a level, made on first use in each run.</summary>
    public static AppMenusNavigationInfo MenusNavigationInfo => _appMenuNavigationInfo.Value ??= new AppMenusNavigationInfo();

    /// <summary>The spinner shown while a scene loads.</summary>
    public static SceneObject? LoadingIndicator => Instance?.LoadingIndicatorObject;

    /// <summary>The overlay shown while a purchase or rewarded video is pending.</summary>
    public static SceneObject? PayWait => Instance?.PayWaitObject;

    internal Loading? LoadingScreen { get; set; }

    internal SceneObject? PayWaitObject { get; set; }

    internal UserSelf.Profile.ProfileData UserProfileData { get; set; } = new();

    internal List<SystemLanguage> LocalizationLanguages { get; set; } = [SystemLanguage.English];

    internal List<HeadIconConfig> HeadIcons { get; set; } = [];

    internal float PausedMinutesThreshold { get; set; } = 5f;

    protected internal override string MenusScene => MenusSceneName;

    protected override void Awake()
    {
        base.Awake();
        // The creation steps below reach the static members, which must find this copy.
        Instance = this;

        _bundles = CreateUnique<Bundles>();
        ToastImpl = ToastFactory.CreatePresenter();

        var scene = SceneManager.ActiveScene?.Name;
        _appState = scene == MenusSceneName ? AppState.Menus : scene == _mainSceneName ? AppState.Main : AppState.Level;

        _sessions.Start();
        LoadSavedGame();
        _settings.Read();
        _settings.NotifyNewVersion = HasBuildNumberChanged && !_isFirstSession;
        if (GetComponent<RemoteConfig>() is { } remoteConfig) remoteConfig.Changed += OnRemoteConfigChanged;
        SelectLanguage();
        // The top region's content is asked for early, so the map opens with it ready.
        if (_userProfile?.Regions.Top is { } top) top.Request(null);
        Log.Info("Current language: " + Localization.language);
        AppDateTime.TimeUpdateByDaily += TimeUpdateByDaily;
    }

    /// <summary>
    /// Loads the save for start-up. Whatever the save holds, start-up goes on: the settings, language
    /// and subscriptions after it must never be skipped, or the next save would write fresh state
    /// over the player's own.
    /// </summary>
    internal void LoadSavedGame()
    {
        try
        {
            LoadGame();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The save could not be loaded and is kept aside: {e.Message}");
            SaveDocument.KeepAsideBeforeNextSave(SaveFilePath, SaveFilePath + ".bin");
            if (_userProfile is null) NewGame();
        }
    }

    protected override void Start() => StartRoutine(Starting());

    protected override void Update() => _userProfile?.Update();

    protected override void OnApplicationQuit()
    {
        SaveGame();
        base.OnApplicationQuit();
    }

    protected override void OnDestroy()
    {
        AppDateTime.TimeUpdateByDaily -= TimeUpdateByDaily;
        _userProfile?.Clear();
        _userProfile = null;
        base.OnDestroy();
    }

    private IEnumerator Starting()
    {
        UpdateLevelsConfig();
        if (_appState == AppState.Main) yield return GotoMenusInternal(fadeOut: false, MenusScreen.Default);
        InitialFadeFromBlack();
        if (LoadingScreen.IsAlive()) LoadingScreen.RemoveSplash();
        CheckABTestOldUser();
        if (TestController.Instance is { initAddCoinAndDiamond: true } && _userProfile is { } profile)
        {
            profile.HardCurrency += 1000;
            profile.SoftCurrency += 1000000;
        }
    }

    private void TimeUpdateByDaily()
    {
        HasDailyDiamondPackage = false;
        HasDailyCoinPackage = false;
    }
}
