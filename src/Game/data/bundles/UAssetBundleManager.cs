using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;
using Framework;

/// <summary>
/// The tools library's versioned updater: compares the server's resource version with the local
/// one, downloads the changed archives (LZMA in checked blocks) into a folder of its own under
/// the data directory, and loads assets from them by path. Nothing in the game creates it; it
/// runs where a scene object carries it.
/// </summary>
public partial class UAssetBundleManager : Component
{
    public const string INFO_NAME = "info";
    public const string TIME_NAME = "time";
    public const int ERROR_COUNT_MAX = 8;
    public const int CRC_COUNT = 8;
    public const int NET_TIP_SIZE = 2;
    public const string LOAD_LABEL_TIME = "正在连接服务器";
    public const string LOAD_LABEL_INFO = "正在比较资源列表";
    public const string LOAD_LABEL_ITEM = "正在下载";
    public const string LOAD_ERROR_NO_NET = "没有网络";
    public const string LOAD_ERROR_WWW_ERROR = "下载出错";

    /// <summary>The setting that holds the resource server's base address.</summary>
    public const string ServerSetting = "Settings/AssetServerUrl";

    /// <summary>The updater's folder under the data directory.</summary>
    public const string FolderName = "AssetBundles";

    /// <summary>The publisher's app id in the server path; this build has no publisher SDK to give one.</summary>
    public const int AppId = 0;

    /// <summary>No list or archive may decompress to more than this.</summary>
    public const long MaxDecodedBytes = 256L << 20;

    private static readonly RunSlot<UAssetBundleManager> _instance = new();

    private Action? _networkTipCallback;
    private Action<bool>? _completeCallback;
    private Action<int, string>? _progressCallback;
    private UAssetBundleFiles? _files;
    private HttpRequest? _www;
    private bool? _tipAnswer;
    private bool _waitingForTip;

    /// <summary>Running byte sum of the last verification.</summary>
    public ulong verifyCrc { get; private set; }

    public ABConfig config { get; private set; } = new();

    /// <summary>No run in progress.</summary>
    public bool isComplete { get; private set; } = true;

    public bool isError { get; private set; }

    public int errorCount { get; private set; }

    public int loadCurr { get; private set; }

    public int loadTotal { get; private set; }

    public string loadLabel { get; private set; } = "";

    public List<int> loadList { get; } = [];

    public string serverPath { get; private set; } = "";

    public string rootPath { get; private set; } = "";

    public ABInfoData? LocalInfoData { get; private set; }

    public ABInfoData? onlineInfoData { get; private set; }

    public static UAssetBundleManager? mInstance => _instance.Value is { } manager && manager.IsAlive() ? manager : null;

    public static void SetCompleteCallback(Action<bool>? callback)
    {
        if (mInstance is { } manager) manager._completeCallback = callback;
    }

    public static void SetProgressCallback(Action<int, string>? callback)
    {
        if (mInstance is { } manager) manager._progressCallback = callback;
    }

    public static void SetNetworkTipCallback(Action? callback)
    {
        if (mInstance is { } manager) manager._networkTipCallback = callback;
    }

    /// <summary>
    /// Starts a run when idle. While a run waits on the network tip, true goes on to download and
    /// false ends the run as failed.
    /// </summary>
    public static void DownAsset(bool download)
    {
        if (mInstance is not { } manager) return;
        if (manager.isComplete) manager.StartRun();
        else if (manager._waitingForTip) manager._tipAnswer = download;
    }

    public static void NetTipDown(bool download) => DownAsset(download);

    /// <summary>The current progress, 0 to 100.</summary>
    public static int GetProgress() => mInstance?.Progress ?? 0;

    private int Progress
    {
        get
        {
            if (loadCurr < 1 || loadTotal < 1) return 0;
            var current = loadCurr + (int)Math.Floor((_www?.Progress ?? 0f) * 100f);
            return Math.Min(100, current / Math.Max(loadTotal, 1));
        }
    }

    protected override void Awake()
    {
        _instance.Value = this;
        DontDestroyOnLoad(SceneObject);
        config = ABConfig.Load();
        // The desktop takes the device's way: the live server, files in the data directory.
        var server = Resources.Load<TextAsset>(ServerSetting)?.Text.Trim() ?? "";
        serverPath = server.Length == 0 ? "" : server.TrimEnd('/') + "/" + AppId + "/";
        rootPath = Path.Combine(AppPaths.DataDirectory, FolderName) + Path.DirectorySeparatorChar;
        _files = new UAssetBundleFiles(rootPath);
        ReadLocalList();
        isComplete = true;
    }

    protected override void Update()
    {
        if (!isComplete && _progressCallback is { } progress) progress(Progress, loadLabel);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    private string LocalName(string name) => config.version + "_" + name;

    private HttpRequest Request(string name)
    {
        _www = PlatformServices.Http.Get(serverPath + Uri.EscapeDataString(LocalName(name)));
        return _www;
    }

    // A missing, damaged or unsafe local list counts as none, so the next run fetches everything.
    private void ReadLocalList()
    {
        LocalInfoData = null;
        var block = _files!.Read(LocalName(INFO_NAME));
        if (block is not null && CheckBlock(block))
            LocalInfoData = ABInfoData.Parse(System.Text.Encoding.UTF8.GetString(block, 0, block.Length - CRC_COUNT), _files.IsSafeName);
        LocalInfoData ??= new ABInfoData();
    }

    private bool CheckBlock(byte[] block)
    {
        var valid = UAssetBundleBlock.Open(block, out var sum);
        verifyCrc = sum;
        return valid;
    }

    private void SetProgress(int current, int total)
    {
        loadCurr = current;
        loadTotal = total;
    }

    // A stage survives ERROR_COUNT_MAX failures; the next one fails the run.
    private bool AddError()
    {
        if (errorCount <= 0)
        {
            isError = true;
            loadLabel = LOAD_ERROR_WWW_ERROR;
            return true;
        }
        errorCount--;
        return false;
    }

    private void Complete()
    {
        // A failed run may have left the list in memory ahead of the files: the one on disk tells what is really there.
        if (isError) ReadLocalList();
        isComplete = true;
        _waitingForTip = false;
        _www = null;
        _completeCallback?.Invoke(!isError);
    }
}
