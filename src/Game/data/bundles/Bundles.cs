using System.Collections;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Platform;
using Engine.Storage;

/// <summary>
/// The content-bundle manager: one lives for the whole process, across scene loads and resets.
/// It reads the manifest, downloads bundles into the content cache, loads them when a screen or a
/// level needs them, unloads the least recently used ones and, while the player idles in the
/// menus on a local network, caches the player's regions and weapons in the background.
/// </summary>
public partial class Bundles : Component, IKeptAcrossReset
{
    public const int MaxConnections = 2;
    public const int MaxLoadedBundles = 30;
    public const float RetryInterval = 2f;
    public const string ManifestName = "Manifest";
    public const string PrefsKeyManifestCacheData = App.ManifestCacheKey;
    public const int curVersion = 11;
    public const float StallTimeout = 100f;
    private const string MyVersionKey = "myVersion";
    private const string ServerSetting = "Settings/ContentServerUrl";

    private Manifest? _manifest;
    private readonly Dictionary<Manifest.Bundle, BundleState> _bundlesStates = [];
    private readonly List<BundleState> _downloadQueue = [];
    private readonly List<BundleState> _loadingList = [];
    private readonly List<BundleState> _loadedList = [];
    private readonly List<DebugWWW> _debugWWWs = [];
    private readonly Dictionary<RegionData, List<BundleState>> _regionBundles = [];
    private bool _allWeaponsCached;
    private bool _allRegionsCached;
    private const float BackgroundLookInterval = 1f;

    private float _idleTime = 5f;
    private bool _cacheReady;

    /// <summary>A download to the cache completed; the bundle's name.</summary>
    public event Action<string>? BundleCached;

    /// <summary>A bundle was loaded and made ready by its download routine; the bundle's name.</summary>
    public event Action<string>? BundleReady;

    public bool HasBundles => _manifest is not null;

    /// <summary>The bundles shipped with the game, as an address ending in "/".</summary>
    public static string IncludedBundlesUrl
    {
        get
        {
            var path = Path.Combine(AppPaths.StreamingAssetsPath, "Bundles") + "/";
            return path.Contains("://", StringComparison.Ordinal) ? path : new Uri(path).AbsoluteUri;
        }
    }

    /// <summary>
    /// The content server, from the settings; empty there means the content folder shipped
    /// beside the game, so the game runs without a server.
    /// </summary>
    public static string PlatformUrl
    {
        get
        {
            var setting = Resources.Load<TextAsset>(ServerSetting)?.Text.Trim() ?? "";
            if (setting.Length == 0) return new Uri(Path.Combine(AppPaths.ContentRoot, "bundles", "v7") + "/").AbsoluteUri;
            return setting.EndsWith('/') ? setting : setting + "/";
        }
    }

    public static string BundlesUrl => TestController.Instance is { beLoadBundleFromBasic: true } ? IncludedBundlesUrl : PlatformUrl;

    public static int GetVersionCode(string name) => curVersion * 1000 + Preferences.GetInt(name);

    public static void SetVersionCode(string name, int add) => Preferences.SetInt(name, Preferences.GetInt(name) + 1);

    public bool IsConnectionAvailable
    {
        get
        {
            if (PlatformServices.Network.Reachability == NetworkReachability.None) return false;
            if (_bundlesStates.Values.Any(s => s.Www is { Error: null })) return true;
            return App.RemoteConfig?.HasInternetConnection ?? false;
        }
    }

    /// <summary>Asks for the region's content again in background caching, as a level was completed.</summary>
    public void CheckRegionCache() => _allRegionsCached = false;

    /// <summary>Background caching has found every region it keeps downloaded in the cache.</summary>
    internal bool AllRegionsCached
    {
        get => _allRegionsCached;
        set => _allRegionsCached = value;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        StartRoutine(LoadManifest());
    }

    protected override void Update()
    {
        if (!App.IsValid || !CacheReady() || _manifest is not { IsLoaded: true }) return;
        if (_loadingList.Count > 0)
        {
            _idleTime = 5f;
            return;
        }
        if (_downloadQueue.Count > 0)
        {
            StartDownloadBatch();
            return;
        }
        if (_idleTime >= 0f)
        {
            _idleTime -= Time.UnscaledDeltaTime;
            return;
        }
        // Looking for what to cache next reads the disk and asks the network: once a second is
        // plenty for work in the background, and a finished download asks again sooner.
        _idleTime = BackgroundLookInterval;
        CacheInBackground();
    }

    // The cache folder, once there, stays for the run: asking the disk every frame costs a system
    // call and a path's garbage.
    private bool CacheReady() => _cacheReady || (_cacheReady = ContentCache.Ready);

    private IEnumerator LoadManifest()
    {
        Log.Info("LoadManifest " + Time.RealtimeSinceStartup);
        if (Preferences.GetInt(MyVersionKey) != curVersion)
        {
            Preferences.DeleteKey(PrefsKeyManifestCacheData);
            Preferences.SetInt(MyVersionKey, curVersion);
            Log.Info("DelManifest " + Time.RealtimeSinceStartup);
        }
        var cached = Preferences.GetString(PrefsKeyManifestCacheData);
        if (cached.Length > 0)
        {
            if (Manifest.Decode(cached) is { } manifest)
            {
                SetManifest(manifest);
                yield break;
            }
            // A cached manifest that no longer reads is dropped; the shipped one replaces it.
            Preferences.DeleteKey(PrefsKeyManifestCacheData);
        }
        var url = IncludedBundlesUrl + ManifestName;
        var text = ContentCache.ReadShippedText(url) ?? "";
        if (Manifest.Decode(text) is not { } shipped)
        {
            Log.Error("The shipped content manifest is missing or unreadable: " + url);
            yield break;
        }
        Preferences.SetString(PrefsKeyManifestCacheData, text);
        SetManifest(shipped);
    }

    private void SetManifest(Manifest manifest)
    {
        foreach (var bad in manifest.Bundles.Where(b => !b.HasSafeName)) Log.Error("Content bundle name refused: " + bad.Name);
        manifest.Bundles.RemoveAll(b => !b.HasSafeName);
        _manifest = manifest;
        foreach (var bundle in manifest.Bundles) _bundlesStates[bundle] = new BundleState(bundle);
        foreach (var state in _bundlesStates.Values.Where(s => s.Bundle is { Preload: true, Included: true }))
            StartRoutine(LoadIncludedAssetBundle(state));
    }
}
